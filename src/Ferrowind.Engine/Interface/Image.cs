using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    Simple = 0,

    /// <summary>Only <see cref="Image.FillAmount"/> of it shows, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled = 1,
}

public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>A sweep round the centre, from <see cref="Image.FillOrigin"/> (0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial360 = 2,
}

/// <summary>
/// A sprite (or a flat colour) drawn into the rectangle, tinted by the colour. An override sprite, when set, shows in
/// place of the sprite. Filled images show a part of themselves: from the left or right, bottom or top, or as a sweep
/// (cooldowns, timers).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The sprite that shows.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Horizontal: 0 from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills sweep clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public override Vector2 PreferredSize => ActiveSprite is { } s ? s.Rect.Size : new Vector2(-1f, -1f);

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s) RectTransform.SizeDelta = s.Rect.Size;
    }

    protected internal override void Populate(InterfaceMeshBuilder builder, Color color)
    {
        Sprite? sprite = ActiveSprite;
        Texture2D? texture = sprite?.Texture;
        if (sprite is not null && texture is null) color *= sprite.Tint;
        Rect rect = RectTransform.LayoutRect;
        if (PreserveAspect && sprite is not null) rect = FitAspect(rect, sprite.Rect.Size);
        Rect uv = texture is null ? default : UvOf(sprite!, texture);
        if (Type == ImageType.Simple || _fillAmount >= 1f)
        {
            builder.AddRect(rect, color, texture, uv);
            return;
        }
        if (_fillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial360)
        {
            AddRadial(builder, rect, uv, color, texture);
            return;
        }
        Rect part = rect, partUv = uv;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * _fillAmount, uw = uv.Width * _fillAmount;
            part = FillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
            partUv = FillOrigin == 1 ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
        }
        else
        {
            float h = rect.Height * _fillAmount, uh = uv.Height * _fillAmount;
            part = FillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
            partUv = FillOrigin == 1 ? new Rect(uv.X, uv.YMax - uh, uv.Width, uh) : new Rect(uv.X, uv.Y, uv.Width, uh);
        }
        builder.AddRect(part, color, texture, partUv);
    }

    internal static Rect UvOf(Sprite sprite, Texture2D texture)
    {
        Rect r = sprite.Rect;
        return new Rect(r.X / texture.Width, r.Y / texture.Height, r.Width / texture.Width, r.Height / texture.Height);
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        Vector2 fitted = size * scale;
        return new Rect(rect.Center - fitted * 0.5f, fitted);
    }

    // The sweep as a fan of triangles from the centre to points on the rectangle's edge; the corners it passes are
    // points of their own, so the shape stays a true cut of the rectangle.
    private void AddRadial(InterfaceMeshBuilder builder, Rect rect, Rect uv, Color color, Texture2D? texture)
    {
        float start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = 360f * _fillAmount * (FillClockwise ? -1f : 1f);
        Span<float> angles = stackalloc float[48];
        int count = 0;
        angles[count++] = 0f;
        for (float step = 15f; step < MathF.Abs(sweep); step += 15f) angles[count++] = step;
        Vector2 half = rect.Size * 0.5f;
        for (int corner = 0; corner < 4; corner++)
        {
            // Corner directions measured the way the sweep runs from its start.
            float angle = MathF.Atan2(corner < 2 ? half.Y : -half.Y, corner is 0 or 3 ? half.X : -half.X) * Mathf.Rad2Deg;
            float along = FillClockwise ? start - angle : angle - start;
            along = ((along % 360f) + 360f) % 360f;
            if (along > 0f && along < MathF.Abs(sweep) && count < angles.Length - 1) angles[count++] = along;
        }
        angles[count++] = MathF.Abs(sweep);
        angles[..count].Sort();
        Vector2 centre = rect.Center;
        Vector2 uvCentre = uv.Center;
        Vector2 previous = EdgePoint(rect, start);
        for (int i = 1; i < count; i++)
        {
            if (angles[i] - angles[i - 1] < 1e-3f) continue;
            float a = start + angles[i] * (FillClockwise ? -1f : 1f);
            Vector2 next = EdgePoint(rect, a);
            builder.AddTriangle(centre, previous, next, color, texture, uvCentre, UvAt(rect, uv, previous), UvAt(rect, uv, next));
            previous = next;
        }
    }

    private static Vector2 EdgePoint(Rect rect, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        Vector2 half = rect.Size * 0.5f;
        float tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return rect.Center + direction * MathF.Min(tx, ty);
    }

    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 point)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return uv.Center;
        Vector2 t = (point - rect.Position) / rect.Size;
        return uv.Position + t * uv.Size;
    }
}
