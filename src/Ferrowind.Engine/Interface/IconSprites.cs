using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>Small white shapes made once in code for widgets to tint: a disc, a ring, a rounded box.</summary>
public static class IconSprites
{
    private static Sprite? s_circle;
    private static Sprite? s_ring;
    private static Sprite? s_rounded;

    /// <summary>A white disc with a soft edge.</summary>
    public static Sprite Circle => s_circle ??= Sprite.FromTexture(Make("circle", 64, static (x, y, r) => Coverage(r - Distance(x, y, r))), "circle");

    /// <summary>A white ring a sixth of its radius thick.</summary>
    public static Sprite Ring => s_ring ??= Sprite.FromTexture(Make("ring", 64, static (x, y, r) =>
    {
        float d = Distance(x, y, r);
        return MathF.Min(Coverage(r - d), Coverage(d - r * 5f / 6f));
    }), "ring");

    /// <summary>A white box with rounded corners.</summary>
    public static Sprite RoundedBox => s_rounded ??= Sprite.FromTexture(Make("rounded", 64, static (x, y, r) =>
    {
        float corner = r * 0.35f;
        float dx = MathF.Max(0f, MathF.Abs(x - r) - (r - corner)), dy = MathF.Max(0f, MathF.Abs(y - r) - (r - corner));
        return Coverage(corner - MathF.Sqrt(dx * dx + dy * dy));
    }), "rounded");

    private static float Distance(float x, float y, float r) => MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r));

    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    private static Texture2D Make(string name, int size, Func<float, float, float, float> alpha)
    {
        var texture = new Texture2D(name, size, size);
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++) texture.SetPixel(x, y, Color.White.WithAlpha(alpha(x + 0.5f, y + 0.5f, r)));
        }
        return texture;
    }
}
