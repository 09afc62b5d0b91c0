using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>What an interface draw item is.</summary>
public enum InterfaceDrawKind : byte
{
    /// <summary>Four corners A (bottom left), B (top left), C (top right), D (bottom right), textured or flat.</summary>
    Quad = 0,

    /// <summary>Three corners A, B, C.</summary>
    Triangle = 1,

    /// <summary>A run of text with its top-left corner at A.</summary>
    Text = 2,
}

/// <summary>Font style flags of a text run.</summary>
[Flags]
public enum TextStyle : byte
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>
/// One thing to draw, in screen pixels from the bottom left with y up. Texture coordinates run 0..1 with v up (row 0
/// of a <see cref="Texture2D"/> at the bottom). Text items point into a character buffer their label owns.
/// </summary>
public struct InterfaceDrawItem
{
    public InterfaceDrawKind Kind;
    public TextStyle Style;
    public Vector2 A, B, C, D;
    public Vector2 UvA, UvB, UvC, UvD;
    public Color Color;
    public Texture2D? Texture;

    /// <summary>Index into <see cref="InterfaceDrawList.Clips"/>, or −1 for none.</summary>
    public int Clip;

    public char[]? Chars;
    public int Start, Length;
    public float FontSize;
    public Color OutlineColor;
    public float OutlineWidth;

    public readonly ReadOnlySpan<char> Text => Chars is null ? default : Chars.AsSpan(Start, Length);
}

/// <summary>
/// The interface of one frame as a flat list, built by the layout pass after the late updates and drawn by the
/// window: world canvases first (far to near), then screen canvases (low sorting order first). Arrays are reused
/// from frame to frame, so a steady interface builds it without allocating.
/// </summary>
public sealed class InterfaceDrawList
{
    private InterfaceDrawItem[] _items = new InterfaceDrawItem[256];
    private Rect[] _clips = new Rect[16];

    public int Count { get; private set; }

    /// <summary>Items before this index belong to world canvases.</summary>
    public int WorldCount { get; internal set; }

    public int ClipCount { get; private set; }

    public ReadOnlySpan<InterfaceDrawItem> Items => _items.AsSpan(0, Count);

    public ReadOnlySpan<Rect> Clips => _clips.AsSpan(0, ClipCount);

    internal void Clear()
    {
        // Drop references so textures and labels of a closed screen can go.
        Array.Clear(_items, 0, Count);
        Count = 0;
        ClipCount = 0;
        WorldCount = 0;
    }

    internal ref InterfaceDrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref InterfaceDrawItem item = ref _items[Count++];
        item = default;
        return ref item;
    }

    internal int AddClip(Rect rect)
    {
        if (ClipCount == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[ClipCount] = rect;
        return ClipCount++;
    }
}
