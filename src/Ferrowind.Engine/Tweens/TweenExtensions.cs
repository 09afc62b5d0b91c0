using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Tweens;

/// <summary>Tweens of the usual properties, from the current value to the one given, with the object as target.</summary>
public static class TweenExtensions
{
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 to, float duration) =>
        Tweening.Vector2(rect.AnchoredPosition, to, duration, v => rect.AnchoredPosition = v).SetTarget(rect);

    /// <summary>The rectangle's width (its size along the horizontal axis with the current anchors).</summary>
    public static Tween TweenWidth(this RectTransform rect, float to, float duration) =>
        Tweening.Float(rect.Size.X, to, duration, w => rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, w)).SetTarget(rect);

    /// <summary>A layout element's flexible width.</summary>
    public static Tween TweenFlexibleWidth(this LayoutElement element, float to, float duration) =>
        Tweening.Float(MathF.Max(0f, element.FlexibleWidth), to, duration, w => element.FlexibleWidth = w).SetTarget(element);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweening.Vector3(transform.LocalScale, to, duration, s => transform.LocalScale = s).SetTarget(transform);

    public static Tween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to), duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Tweening.Vector3(transform.LocalPosition, to, duration, p => transform.LocalPosition = p).SetTarget(transform);

    public static Tween TweenFontSize(this Label label, float to, float duration) =>
        Tweening.Float(label.FontSize, to, duration, s => label.FontSize = s).SetTarget(label);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tweening.Color(graphic.Color, to, duration, c => graphic.Color = c).SetTarget(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tweening.Float(graphic.Color.A, to, duration, a => graphic.Color = graphic.Color.WithAlpha(a)).SetTarget(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tweening.Float(group.Alpha, to, duration, a => group.Alpha = a).SetTarget(group);

    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tweening.Float(image.FillAmount, to, duration, f => image.FillAmount = f).SetTarget(image);

    /// <summary>Shakes the transform's local position round where it is now (strength in local units on x and y).</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        Tweening.Shake(transform.LocalPosition, duration, new Vector3(strength, strength, 0f), p => transform.LocalPosition = p, vibrato, randomness).SetTarget(transform);

    /// <summary>Shakes a rectangle's anchored position round where it is now.</summary>
    public static Tween ShakeAnchoredPosition(this RectTransform rect, float duration, float strength = 10f, int vibrato = 10, float randomness = 90f)
    {
        var origin = rect.AnchoredPosition;
        return Tweening.Shake(new Vector3(origin, 0f), duration, new Vector3(strength, strength, 0f), p => rect.AnchoredPosition = new Vector2(p.X, p.Y), vibrato, randomness).SetTarget(rect);
    }

    /// <summary>Bounces the scale up to <paramref name="peak"/> times the current one and back, for ever, until killed.</summary>
    public static Tween BounceScale(this Transform transform, float peak, float halfPeriod) =>
        transform.TweenScale(transform.LocalScale * peak, halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
