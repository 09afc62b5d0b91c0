using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>The outline an icon sits on.</summary>
public enum IconBadge
{
    Circle = 0,
    RoundedSquare = 1,
    Diamond = 2,
    Hexagon = 3,
    Shield = 4,
    None = 5,
}

/// <summary>What an icon shows on its badge.</summary>
public enum IconMotif
{
    None = 0,
    Coin,
    Gem,
    Heart,
    Sword,
    Shield,
    Arrow,
    DoubleArrow,
    Flame,
    Snowflake,
    Bolt,
    Star,
    Potion,
    Boot,
    Orbit,
    Skull,
    Meat,
    Plus,
    Cross,
    Play,
    Gear,
    Lock,
    JoystickBase,
    JoystickKnob,
}

/// <summary>How one named picture is painted: a badge in a colour, a motif in another, and up to three glyphs.</summary>
public readonly record struct IconRecipe(IconBadge Badge, Color BadgeColor, IconMotif Motif, Color MotifColor, string? Glyphs = null, Color? GlyphColor = null);

/// <summary>
/// Paints named pictures (items, skills, currencies, buttons, the joystick) from shapes, colours and glyphs into one
/// texture and gives back an atlas of sprites by name, so every sprite name the content uses shows something
/// recognisable while no artwork exists. <see cref="Guess"/> picks a recipe from words in a name ("coin", "fire",
/// "arrow", "hp"…); names it cannot read get a colour of their own and their initials.
/// </summary>
public sealed class IconAtlasBuilder
{
    private readonly List<(string Name, IconRecipe Recipe)> _icons = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public IconAtlasBuilder(string name, int cellSize = 64)
    {
        Name = name;
        CellSize = Math.Max(16, cellSize);
    }

    public string Name { get; }

    public int CellSize { get; }

    public int Count => _icons.Count;

    /// <summary>Adds a picture; a name given twice keeps the first.</summary>
    public IconAtlasBuilder Add(string name, IconRecipe recipe)
    {
        if (_names.Add(name)) _icons.Add((name, recipe));
        return this;
    }

    /// <summary>Adds a picture whose recipe is guessed from the name.</summary>
    public IconAtlasBuilder Add(string name) => Add(name, Guess(name));

    /// <summary>Paints every picture into one texture and returns the atlas of their sprites.</summary>
    /// <remarks>
    /// Each picture depends on its recipe alone, so a large atlas is painted a cell per worker, side by side; the
    /// pixels come out the same whichever worker paints which cell.
    /// </remarks>
    public SpriteAtlas Build()
    {
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(_icons.Count)));
        int rows = Math.Max(1, (_icons.Count + columns - 1) / columns);
        int width = columns * CellSize;
        var pixels = new Color[width * rows * CellSize];
        var atlas = new SpriteAtlas(Name);
        if (_icons.Count >= ParallelFrom)
            Parallel.For(0, _icons.Count, () => new IconPainter(CellSize), (i, _, painter) => Paint(painter, i), _ => { });
        else
        {
            var painter = new IconPainter(CellSize);
            for (int i = 0; i < _icons.Count; i++) Paint(painter, i);
        }
        var texture = new Texture2D(Name, width, rows * CellSize);
        texture.SetPixels(pixels);
        for (int i = 0; i < _icons.Count; i++)
        {
            var (left, bottom) = CellOf(i);
            atlas.Add(new Sprite(_icons[i].Name, texture, new Rect(left, bottom, CellSize, CellSize), new Vector2(0.5f, 0.5f), Color.White));
        }
        return atlas;

        (int Left, int Bottom) CellOf(int i) => (i % columns * CellSize, (rows - 1 - i / columns) * CellSize);

        IconPainter Paint(IconPainter painter, int i)
        {
            var (left, bottom) = CellOf(i);
            painter.Paint(_icons[i].Recipe, pixels, width, left, bottom);
            return painter;
        }
    }

    // Below this many pictures, handing cells to workers costs more than it saves.
    private const int ParallelFrom = 8;

    /// <summary>A recipe from the words of a sprite name, stable for a given name.</summary>
    public static IconRecipe Guess(string name)
    {
        string n = name.ToLowerInvariant();
        string? digits = TrailingNumber(n);
        bool Has(params string[] words) => words.Any(n.Contains);
        if (Has("joystick_knob", "knob")) return new(IconBadge.None, Color.Clear, IconMotif.JoystickKnob, new Color(0.95f, 0.95f, 1f, 0.9f));
        if (Has("joystick")) return new(IconBadge.None, Color.Clear, IconMotif.JoystickBase, new Color(1f, 1f, 1f, 0.45f));
        if (Has("coin", "gold", "jinqian")) return new(IconBadge.Circle, new Color(0.55f, 0.38f, 0.05f), IconMotif.Coin, new Color(1f, 0.82f, 0.2f));
        if (Has("diamond", "gem", "crystal")) return new(IconBadge.Circle, new Color(0.1f, 0.2f, 0.45f), IconMotif.Gem, new Color(0.4f, 0.85f, 1f));
        if (Has("meat", "dish", "food")) return new(IconBadge.RoundedSquare, new Color(0.4f, 0.2f, 0.1f), IconMotif.Meat, new Color(0.85f, 0.35f, 0.3f), digits);
        if (Has("hp", "heal", "heart", "life", "xiantao", "peach")) return new(IconBadge.Circle, new Color(0.35f, 0.08f, 0.1f), IconMotif.Heart, new Color(0.95f, 0.25f, 0.3f));
        if (Has("fire", "flame", "burn")) return new(IconBadge.Hexagon, new Color(0.35f, 0.1f, 0.05f), IconMotif.Flame, new Color(1f, 0.55f, 0.1f));
        if (Has("ice", "frost", "freeze")) return new(IconBadge.Hexagon, new Color(0.08f, 0.2f, 0.35f), IconMotif.Snowflake, new Color(0.7f, 0.9f, 1f));
        if (Has("orbit", "zhuanzhuan", "circle")) return new(IconBadge.Hexagon, new Color(0.2f, 0.12f, 0.35f), IconMotif.Orbit, new Color(0.85f, 0.6f, 1f));
        if (Has("double", "trible", "triple", "multi")) return new(IconBadge.Diamond, new Color(0.12f, 0.25f, 0.15f), IconMotif.DoubleArrow, new Color(0.6f, 1f, 0.55f));
        if (Has("arrow", "bounce", "penetrate", "rebound", "shot")) return new(IconBadge.Diamond, new Color(0.12f, 0.25f, 0.15f), IconMotif.Arrow, new Color(0.6f, 1f, 0.55f));
        if (Has("walk", "boot", "speed", "move")) return new(IconBadge.RoundedSquare, new Color(0.15f, 0.22f, 0.3f), IconMotif.Boot, new Color(0.75f, 0.85f, 0.95f));
        if (Has("shield", "armor", "armour", "guard", "defen")) return new(IconBadge.Shield, new Color(0.2f, 0.24f, 0.3f), IconMotif.Shield, new Color(0.75f, 0.8f, 0.9f), digits);
        if (Has("sword", "blade", "jian", "dao", "weapon", "attack", "equipment")) return new(IconBadge.Shield, new Color(0.25f, 0.2f, 0.15f), IconMotif.Sword, new Color(0.9f, 0.9f, 0.95f), digits);
        if (Has("skill", "talent", "buff", "power")) return new(IconBadge.Hexagon, HashColor(n, 0.3f), IconMotif.Bolt, new Color(1f, 0.95f, 0.5f), digits);
        if (Has("potion", "bottle", "elixir", "sanqing")) return new(IconBadge.Circle, new Color(0.18f, 0.1f, 0.3f), IconMotif.Potion, new Color(0.7f, 0.45f, 1f));
        if (Has("boss", "skull", "danger", "death")) return new(IconBadge.Circle, new Color(0.25f, 0.05f, 0.05f), IconMotif.Skull, new Color(0.95f, 0.9f, 0.85f));
        if (Has("star", "level", "rank")) return new(IconBadge.Circle, HashColor(n, 0.35f), IconMotif.Star, new Color(1f, 0.85f, 0.3f), digits, Color.Black);
        if (Has("lock")) return new(IconBadge.RoundedSquare, new Color(0.2f, 0.2f, 0.22f), IconMotif.Lock, new Color(0.7f, 0.7f, 0.72f));
        if (Has("setting", "option", "gear")) return new(IconBadge.Circle, new Color(0.2f, 0.22f, 0.26f), IconMotif.Gear, new Color(0.8f, 0.82f, 0.86f));
        if (Has("play", "start", "go")) return new(IconBadge.RoundedSquare, new Color(0.15f, 0.45f, 0.2f), IconMotif.Play, Color.White);
        if (Has("close", "cancel", "back")) return new(IconBadge.Circle, new Color(0.5f, 0.12f, 0.12f), IconMotif.Cross, Color.White);
        if (Has("add", "plus", "more")) return new(IconBadge.Circle, new Color(0.15f, 0.4f, 0.2f), IconMotif.Plus, Color.White);
        if (Has("button", "btn")) return new(IconBadge.RoundedSquare, HashColor(n, 0.5f), IconMotif.None, Color.White, Initials(n));
        return new(IconBadge.RoundedSquare, HashColor(n, 0.45f), IconMotif.None, Color.White, digits ?? Initials(n));
    }

    private static string? TrailingNumber(string n)
    {
        int end = n.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(n[start - 1])) start--;
        if (start == end) return null;
        string digits = n[start..end].TrimStart('0');
        if (digits.Length == 0) digits = "0";
        return digits.Length <= 3 ? digits : digits[^3..];
    }

    private static string Initials(string n)
    {
        Span<char> chars = stackalloc char[2];
        int count = 0;
        bool start = true;
        foreach (char c in n)
        {
            if (c is '_' or ' ' or '-' or '.') { start = true; continue; }
            if (start && char.IsAsciiLetterOrDigit(c) && count < 2) chars[count++] = char.ToUpperInvariant(c);
            start = false;
        }
        return count == 0 ? "?" : new string(chars[..count]);
    }

    private static Color HashColor(string n, float value)
    {
        uint h = 2166136261;
        foreach (char c in n) h = (h ^ c) * 16777619;
        float hue = (h % 360) / 360f;
        return FromHsv(hue, 0.6f, value + 0.15f);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return new Color(v * (1f - s + s * r), v * (1f - s + s * g), v * (1f - s + s * b));
    }
}
