using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Tweens;

/// <summary>
/// Makes tweens in the current loop. Each runs from the value given to the end value over its duration with an
/// easing (cubic-out unless told), on scaled game time unless <see cref="Tween.SetUnscaled"/> is called.
/// </summary>
public static class Tweening
{
    /// <summary>The current loop's runner.</summary>
    public static TweenRunner Runner => GameLoop.RequireCurrent().Modules.Get<TweenRunner>();

    public static Tween Float(float from, float to, float duration, Action<float> setter) =>
        Runner.Add(new Tween(TweenKind.Float, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, setFloat: setter));

    /// <summary>A count from one whole number to another (a coin count-up); values are rounded.</summary>
    public static Tween Int(int from, int to, float duration, Action<int> setter) =>
        Runner.Add(new Tween(TweenKind.Int, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, setInt: setter));

    public static Tween Vector2(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        Runner.Add(new Tween(TweenKind.Vector2, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration, setVector2: setter));

    public static Tween Vector3(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Runner.Add(new Tween(TweenKind.Vector3, new Vector4(from, 0), new Vector4(to, 0), duration, setVector3: setter));

    public static Tween Color(Color from, Color to, float duration, Action<Color> setter) =>
        Runner.Add(new Tween(TweenKind.Color, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), duration, setColor: setter));

    /// <summary>
    /// Shakes a position round <paramref name="origin"/>: <paramref name="vibrato"/> jolts a second of up to
    /// <paramref name="strength"/> on each axis, each turned from the reverse of the last by up to
    /// <paramref name="randomness"/> degrees, fading out; it ends back at the origin. Linear unless told.
    /// </summary>
    public static Tween Shake(Vector3 origin, float duration, Vector3 strength, Action<Vector3> setter, int vibrato = 10, float randomness = 90f)
    {
        var seed = (uint)EngineRandomSeed();
        return Runner.Add(new Tween(TweenKind.Shake, new Vector4(origin, 0), new Vector4(origin, 0), duration, setVector3: setter,
            shakeStrength: strength, vibrato: vibrato, randomness: randomness, seed: seed)).SetEase(Ease.Linear);
    }

    /// <summary>Kills every tween of a target in the current loop; the number killed.</summary>
    public static int Kill(object target, bool complete = false) => GameLoop.Current?.Modules.Find<TweenRunner>()?.Kill(target, complete) ?? 0;

    /// <summary>True while a tween of the target runs in the current loop.</summary>
    public static bool IsTweening(object target) => GameLoop.Current?.Modules.Find<TweenRunner>()?.IsRunning(target) ?? false;

    private static int EngineRandomSeed() => Mathematics.EngineRandom.Range(1, int.MaxValue);
}
