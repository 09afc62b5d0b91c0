using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs back from the end value to the start value, then forwards again.</summary>
    Yoyo,
}

/// <summary>
/// One running change of a value over time, made through <see cref="Tweening"/> or the extension methods of
/// <see cref="TweenExtensions"/>. Its setter is bound once when it is made, so a running tween allocates nothing per
/// frame. By default it counts scaled game time (it stands still while the game is paused) and is killed once it
/// completes; <see cref="SetUnscaled"/> makes it count real time.
/// </summary>
public sealed class Tween
{
    private readonly TweenKind _kind;
    private Vector4 _from;
    private Vector4 _to;
    private readonly Action<float>? _setFloat;
    private readonly Action<int>? _setInt;
    private readonly Action<Vector2>? _setVector2;
    private readonly Action<Vector3>? _setVector3;
    private readonly Action<Color>? _setColor;
    private readonly Vector3 _shakeStrength;
    private readonly int _vibrato;
    private readonly float _randomness;
    private readonly uint _seed;
    private float _delayLeft;
    private int _completedLoops;

    internal Tween(TweenKind kind, Vector4 from, Vector4 to, float duration,
        Action<float>? setFloat = null, Action<int>? setInt = null, Action<Vector2>? setVector2 = null,
        Action<Vector3>? setVector3 = null, Action<Color>? setColor = null,
        Vector3 shakeStrength = default, int vibrato = 0, float randomness = 0f, uint seed = 0)
    {
        _kind = kind;
        _from = from;
        _to = to;
        Duration = MathF.Max(0f, duration);
        _setFloat = setFloat;
        _setInt = setInt;
        _setVector2 = setVector2;
        _setVector3 = setVector3;
        _setColor = setColor;
        _shakeStrength = shakeStrength;
        _vibrato = Math.Max(1, vibrato);
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _seed = seed;
        Apply(0f);
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutCubic;

    /// <summary>True when the tween counts real time instead of scaled game time.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>Rounds to run; -1 runs for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Killed once complete (the default); otherwise it stays, complete, until killed.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Seconds of the current round run so far (after the delay).</summary>
    public float Elapsed { get; private set; }

    /// <summary>False once killed: it no longer runs and cannot be restarted.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>The object whose destruction kills the tween, and by which <see cref="Tweening.Kill(object, bool)"/> finds it.</summary>
    public object? Target { get; private set; }

    internal event Action? Completed;

    internal event Action? Killed;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        Apply(0f);
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's own clock) before it starts moving.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        Unscaled = unscaled;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs once when the tween completes (not when it is killed before).</summary>
    public Tween OnComplete(Action action)
    {
        Completed += action;
        return this;
    }

    /// <summary>Runs once when the tween is killed, also after it completed and was killed automatically.</summary>
    public Tween OnKill(Action action)
    {
        Killed += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is, or at its end value with its completion callback when told.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && !IsComplete) Finish(kill: false);
        IsActive = false;
        Killed?.Invoke();
        Killed = null;
        Completed = null;
    }

    /// <summary>Jumps to the end value (of the last round) and completes; an endless loop ends at its round's end.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        Finish(kill: AutoKill);
    }

    /// <summary>Starts again from the start value, with its delay; a completed tween kept alive runs again.</summary>
    public void Restart()
    {
        if (!IsActive) return;
        IsComplete = false;
        IsPaused = false;
        Elapsed = 0f;
        _completedLoops = 0;
        _delayLeft = Delay;
        Apply(0f);
    }

    /// <summary>Advances the tween by this frame's time; false once it should leave the runner.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return false;
        if (Target is EngineObject { IsDestroyed: true } or EngineObject { IsDestroyPending: true } or EngineObject { IsParked: true })
        {
            Kill();
            return false;
        }
        if (IsPaused || IsComplete) return true;
        var delta = Unscaled ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return true;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        Elapsed += delta;
        // Frame times summed in floats fall a hair short of the duration.
        while (Elapsed >= Duration - 1e-5f)
        {
            var last = Loops >= 0 && _completedLoops + 1 >= Loops;
            if (last || Duration <= 0f)
            {
                Finish(kill: AutoKill);
                return IsActive;
            }
            _completedLoops++;
            Elapsed = MathF.Max(0f, Elapsed - Duration);
        }
        Apply(Progress(Elapsed / Duration));
        return true;
    }

    private void Finish(bool kill)
    {
        var rounds = Loops < 0 ? _completedLoops + 1 : Loops;
        // A yoyo with an even number of rounds ends where it began.
        var end = LoopType == LoopType.Yoyo && rounds % 2 == 0 ? 0f : 1f;
        Elapsed = Duration;
        IsComplete = true;
        ApplyEased(_kind == TweenKind.Shake ? 1f : end, raw: true);
        var completed = Completed;
        Completed = null;
        completed?.Invoke();
        if (kill) Kill();
    }

    private float Progress(float roundProgress) =>
        LoopType == LoopType.Yoyo && _completedLoops % 2 == 1 ? 1f - roundProgress : roundProgress;

    private void Apply(float progress) => ApplyEased(progress, raw: false);

    private void ApplyEased(float progress, bool raw)
    {
        var t = raw ? progress : Easing.Evaluate(Ease, progress);
        switch (_kind)
        {
            case TweenKind.Float:
                _setFloat!(Lerp(_from.X, _to.X, t));
                break;
            case TweenKind.Int:
                _setInt!((int)MathF.Round(Lerp(_from.X, _to.X, t)));
                break;
            case TweenKind.Vector2:
                _setVector2!(new Vector2(Lerp(_from.X, _to.X, t), Lerp(_from.Y, _to.Y, t)));
                break;
            case TweenKind.Vector3:
                _setVector3!(new Vector3(Lerp(_from.X, _to.X, t), Lerp(_from.Y, _to.Y, t), Lerp(_from.Z, _to.Z, t)));
                break;
            case TweenKind.Color:
                _setColor!(new Color(Lerp(_from.X, _to.X, t), Lerp(_from.Y, _to.Y, t), Lerp(_from.Z, _to.Z, t), Lerp(_from.W, _to.W, t)));
                break;
            case TweenKind.Shake:
                _setVector3!(new Vector3(_from.X, _from.Y, _from.Z) + ShakeOffset(raw ? progress : (Elapsed / MathF.Max(Duration, 1e-6f))));
                break;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The offset of a shake at a point of its run: <see cref="_vibrato"/> jolts a second, each in a direction
    /// turned from the opposite of the last by up to <see cref="_randomness"/> degrees, fading to nothing at the end.
    /// </summary>
    private Vector3 ShakeOffset(float progress)
    {
        if (progress >= 1f) return Vector3.Zero;
        var points = Math.Max(1, (int)MathF.Round(_vibrato * Duration));
        var at = progress * points;
        var index = (int)at;
        var a = ShakePoint(index, points);
        var b = ShakePoint(index + 1, points);
        return Vector3.Lerp(a, b, at - index);
    }

    private Vector3 ShakePoint(int index, int points)
    {
        if (index <= 0 || index >= points) return Vector3.Zero;
        var fade = 1f - (float)index / points;
        // Each jolt roughly reverses the last one, turned by a bounded random angle.
        var angle = index * MathF.PI + (Hash(_seed, index) * 2f - 1f) * _randomness * (MathF.PI / 180f);
        var lift = (Hash(_seed ^ 0x9E3779B9u, index) * 2f - 1f) * _randomness / 180f;
        return new Vector3(MathF.Cos(angle) * _shakeStrength.X, MathF.Sin(angle) * _shakeStrength.Y, lift * _shakeStrength.Z) * fade;
    }

    private static float Hash(uint seed, int index)
    {
        var h = seed ^ (uint)index * 0x85EBCA6Bu;
        h ^= h >> 13;
        h *= 0xC2B2AE35u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}

internal enum TweenKind
{
    Float,
    Int,
    Vector2,
    Vector3,
    Color,
    Shake,
}
