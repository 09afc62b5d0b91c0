namespace Ferrowind.Engine.Interface;

/// <summary>
/// Overrides the sizes a layout group reads for this element: any value of 0 or more replaces what the element's
/// graphic or group would say (−1 leaves it). Flexible sizes share out the room left after preferred sizes, in
/// proportion. <see cref="IgnoreLayout"/> keeps the element out of its parent's group altogether.
/// </summary>
public sealed class LayoutElement : InterfaceBehaviour
{
    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public bool IgnoreLayout { get; set; }
}

/// <summary>Space kept free inside a layout group's edges.</summary>
public struct RectOffset
{
    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }

    public int Right { get; set; }

    public int Top { get; set; }

    public int Bottom { get; set; }

    public readonly int Horizontal => Left + Right;

    public readonly int Vertical => Top + Bottom;

    public static RectOffset All(int padding) => new(padding, padding, padding, padding);
}
