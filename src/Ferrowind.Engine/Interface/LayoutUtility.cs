/*
 * Answers size queries by layering sources: an object's layout group if it has one, otherwise its
 * graphic, then any LayoutElement value on top. The three public getters all run through Get,
 * which stores nothing, so a query is worked out afresh. A group may query its own children
 * through the same getters, so one call can walk a whole subtree.
 */
using System.Numerics;

namespace Ferrowind.Engine.Interface;

/// <summary>The minimum, preferred and flexible sizes layout groups read from their children.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, RectAxis axis) => Get(rect, axis, Kind.Min);

    public static float GetPreferredSize(RectTransform rect, RectAxis axis) => Get(rect, axis, Kind.Preferred);

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) => Get(rect, axis, Kind.Flexible);

    /// <summary>Whether a layout group above should leave this element alone.</summary>
    public static bool IgnoresLayout(RectTransform rect) => rect.Parts.Find<LayoutElement>() is { IgnoreLayout: true };

    private static float Get(RectTransform rect, RectAxis axis, Kind kind)
    {
        bool horizontal = axis == RectAxis.Horizontal;
        float value = kind switch
        {
            Kind.Min => 0f,
            Kind.Preferred => 0f,
            _ => 0f,
        };
        InterfaceParts parts = rect.Parts;
        if (parts.LayoutGroup is { } group)
        {
            // A group hides the graphic on the same object, whose preferred size then plays no
            // part.
            value = kind switch
            {
                Kind.Min => group.GetMin(axis),
                Kind.Preferred => group.GetPreferred(axis),
                _ => group.GetFlexible(axis),
            };
        }
        else if (kind != Kind.Flexible && parts.Graphic is { } graphic)
        {
            // A graphic only affects the preferred size. Its minimum stays 0, so a group can
            // squeeze it to nothing unless a LayoutElement sets one.
            Vector2 preferred = graphic.PreferredSize;
            float p = horizontal ? preferred.X : preferred.Y;
            if (kind == Kind.Preferred && p >= 0f) value = p;
        }
        if (parts.Find<LayoutElement>() is { } element)
        {
            float over = (kind, horizontal) switch
            {
                (Kind.Min, true) => element.MinWidth,
                (Kind.Min, false) => element.MinHeight,
                (Kind.Preferred, true) => element.PreferredWidth,
                (Kind.Preferred, false) => element.PreferredHeight,
                (_, true) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            // Zero counts as an override: FlexibleWidth 0 stops a group whose children total 2
            // from growing.
            if (over >= 0f) value = over;
        }
        // The preferred size is never below the minimum.
        if (kind == Kind.Preferred) value = MathF.Max(value, Get(rect, axis, Kind.Min));
        // With MinWidth 80 and PreferredWidth 50, the preferred width is 80.
        return value;
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }
}
