using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The heroes' attribute charts, painted from their first-level figures: a four-pointed star whose arms are the
/// hero's life, attack, speed and critical chance, each placed between the weakest and the strongest of the five, in the hero's colour over a
/// faint grid.
/// </summary>
public sealed class HeroAttributeChart
{
    public const int Size = 128;
    public const int Axes = 4;

    private readonly Dictionary<HeroCategory, float[]> _ratings = new();
    private readonly Dictionary<HeroCategory, Sprite> _painted = new();

    /// <summary>The axes' ratings (0..1) of each hero: life, attack, speed, critical chance.</summary>
    public IReadOnlyDictionary<HeroCategory, float[]> Ratings => _ratings;

    public HeroAttributeChart(HeroSetting? heroes)
    {
        var figures = new Dictionary<HeroCategory, float[]>();
        foreach (var hero in heroes?.Heroes ?? [])
        {
            if (hero.Upgrades.Count == 0) continue;
            var row = hero.Upgrades[0];
            figures[hero.Attribute.HeroCategory] = [row.Hp, row.Skill_A_HurtValue, row.RunSpeed, row.CriticalChance];
        }
        var least = new float[Axes];
        var best = new float[Axes];
        Array.Fill(least, float.MaxValue);
        foreach (var values in figures.Values)
            for (var a = 0; a < Axes; a++)
            {
                least[a] = MathF.Min(least[a], values[a]);
                best[a] = MathF.Max(best[a], values[a]);
            }
        foreach (var (category, values) in figures)
        {
            var ratings = new float[Axes];
            // The five heroes are close in their figures, so each arm spans from the weakest to the strongest of
            // them; every arm shows a little, so a weak side still reads as an arm.
            for (var a = 0; a < Axes; a++)
                ratings[a] = best[a] > least[a] ? 0.3f + 0.7f * (values[a] - least[a]) / (best[a] - least[a]) : 0.65f;
            _ratings[category] = ratings;
        }
    }

    /// <summary>The hero's chart, painted once; null for a hero without figures.</summary>
    public Sprite? For(HeroCategory category)
    {
        if (_painted.TryGetValue(category, out var sprite)) return sprite;
        if (!_ratings.TryGetValue(category, out var ratings)) return null;
        sprite = Sprite.FromTexture(Paint(ratings, Colour(category)), "attributes_" + category);
        _painted[category] = sprite;
        return sprite;
    }

    private static Color Colour(HeroCategory category) => category switch
    {
        HeroCategory.Hero_A => new Color(0.3f, 0.85f, 0.4f),
        HeroCategory.Hero_B => new Color(0.35f, 0.55f, 1f),
        HeroCategory.Hero_C => new Color(1f, 0.35f, 0.35f),
        HeroCategory.Hero_D => new Color(0.75f, 0.45f, 1f),
        _ => new Color(0.3f, 0.9f, 0.9f),
    };

    /// <summary>Arms up, right, down and left; the filled star joins the arms' tips in straight edges.</summary>
    public static Texture2D Paint(IReadOnlyList<float> ratings, Color colour)
    {
        var texture = new Texture2D("attribute-chart", Size, Size);
        var centre = new Vector2((Size - 1) * 0.5f);
        var radius = Size * 0.46f;
        var grid = new Color(1f, 1f, 1f, 0.18f);
        var edge = new Color(Math.Min(1f, colour.R + 0.3f), Math.Min(1f, colour.G + 0.3f), Math.Min(1f, colour.B + 0.3f), 1f);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var p = new Vector2(x, y) - centre;
            var distance = p.Length() / radius;
            var reach = Reach(ratings, p);
            Color pixel = default;
            // Rings at a quarter, a half, three quarters and the whole of the scale, and the four axes.
            var ring = MathF.Abs(distance * 4f - MathF.Round(distance * 4f)) < 0.05f && distance <= 1.01f && distance > 0.1f;
            var axis = (MathF.Abs(p.X) < 0.6f || MathF.Abs(p.Y) < 0.6f) && distance <= 1f;
            if (ring || axis) pixel = grid;
            if (reach > 0f && distance <= reach)
                pixel = distance > reach - 0.04f ? edge : colour.WithAlpha(0.75f);
            texture.SetPixel(x, y, pixel);
        }
        return texture;
    }

    // How far (as a share of the radius) the star reaches in the direction of p.
    private static float Reach(IReadOnlyList<float> ratings, Vector2 p)
    {
        if (p == Vector2.Zero) return 1f;
        var angle = MathF.Atan2(p.X, p.Y);
        if (angle < 0f) angle += MathF.Tau;
        var quarter = MathF.PI / 2f;
        var a = (int)(angle / quarter) % Axes;
        var b = (a + 1) % Axes;
        var t = angle / quarter - (int)(angle / quarter);
        // The edge between the tips of arms a and b, met by the ray at this angle.
        var tipA = ratings[a];
        var tipB = ratings[b];
        var theta = t * quarter;
        return tipA * tipB / (tipB * MathF.Cos(theta) + tipA * MathF.Sin(theta));
    }
}
