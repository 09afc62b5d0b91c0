/*
 * Turns a tween's linear progress into eased progress: Tween passes its Ease and progress to
 * Evaluate, which clamps and picks the curve. The curve methods keep no state and don't clamp, so
 * direct callers must pass 0..1.
 */
namespace Ferrowind.Engine.Tweens;

/// <summary>How a tween's progress bends over its duration.</summary>
public enum Ease
{
    Linear,
    OutExpo,
    OutCubic,
    OutBounce,
    InCubic,
    InOutSine,
}

/// <summary>The easing functions, evaluated directly: progress 0..1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Linear, like an undefined value, takes the default arm.
        return ease switch
        {
            Ease.OutExpo => OutExpo(t),
            Ease.OutCubic => OutCubic(t),
            Ease.OutBounce => OutBounce(t),
            Ease.InCubic => t * t * t,
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => t,
        };
    }

    public static float Linear(float t) => t;

    /// <summary>
    /// The power alone would end at 1 - 2^-10, about 0.999, so 1 is returned outright.
    /// </summary>
    public static float OutExpo(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    public static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }

    public static float OutBounce(float t)
    {
        // n is d squared, so neighbouring arcs meet at 1; each added constant is its arc's low
        // point. For t = 0.5 the second arc gives 0.015625 + 0.75 = 0.765625.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
