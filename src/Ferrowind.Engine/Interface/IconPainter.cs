/*
 * Each icon is built as a stack of translucent layers in a private pixel buffer and then copied as
 * a finished square into a larger texture. Paint drives the order: it clears the buffer, lays down
 * the badge layers, the motif and the glyphs, and copies the rows out. Shapes go through Layer,
 * which turns a signed distance (negative inside) into pixel coverage, while glyphs are tested
 * pixel by pixel against font rows; both end in Blend, which mixes a colour over what the buffer
 * already holds. Order therefore decides what covers what. The buffer is shared by these steps and
 * reused for the next icon, so one painter can work on only one recipe at a time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Paints icon recipes into square cells of a texture with soft edges: shapes are distance functions in a unit cell
/// (0..1, y up), layered badge, rim, motif, then glyphs with a dark edge.
/// </summary>
internal sealed class IconPainter
{
    /// <summary>
    /// Side of the square cell in pixels. Distances are in cell units, so one pixel is 1 / _cell
    /// wide.
    /// </summary>
    private readonly int _cell;
    /// <summary>
    /// Row by row from the bottom, with straight (not premultiplied) alpha, as Blend expects.
    /// </summary>
    private readonly Color[] _pixels;

    public IconPainter(int cell)
    {
        _cell = cell;
        _pixels = new Color[cell * cell];
    }

    /// <summary>Paints a recipe into the painter's own cell, then copies it into <paramref name="target"/> (<paramref name="width"/> pixels a row, row 0 at the bottom) with its lower left corner at (left, bottom).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(IconRecipe recipe, Span<Color> target, int width, int left, int bottom)
    {
        // The buffer still holds the last icon, and layers blend over what is there, so without
        // this the old icon would show through.
        Array.Clear(_pixels);
        // Width of the soft edge in cell units, 1.2 pixels at any cell size: 0.01875 for a cell of
        // 64.
        float aa = 1.2f / _cell;
        if (recipe.Badge != IconBadge.None)
        {
            Layer(p => Badge(recipe.Badge, p), recipe.BadgeColor, aa);
            // A lighter rim and a soft shine on the top half give the badge some depth.
            Layer(p => MathF.Max(Badge(recipe.Badge, p), -Badge(recipe.Badge, p) - 0.045f), Lighten(recipe.BadgeColor, 0.45f), aa);
            // Max intersects shapes: adding 0.08 shrinks the badge by that much, and 0.55 - Y is
            // negative only above 0.55, so the shine stays clear of the rim.
            Layer(p => MathF.Max(Badge(recipe.Badge, p) + 0.08f, 0.55f - p.Y), Color.White.WithAlpha(0.12f), aa);
        }
        PaintMotif(recipe.Motif, recipe.MotifColor, aa);
        // With a motif present the glyphs move to a small corner label; alone they fill the
        // middle.
        if (!string.IsNullOrEmpty(recipe.Glyphs)) PaintGlyphs(recipe.Glyphs!, recipe.GlyphColor ?? Color.White, recipe.Motif != IconMotif.None);
        // Rows replace the target's pixels, transparent ones included, without blending. The
        // caller must keep left + _cell within width, since a longer row would run on into the
        // next one.
        for (int y = 0; y < _cell; y++)
            _pixels.AsSpan(y * _cell, _cell).CopyTo(target.Slice((bottom + y) * width + left, _cell));
    }

    /// <summary>
    /// Within a case, later layers cover earlier ones. Min of two distances joins shapes in a
    /// single layer, so overlaps are blended once; max with a negated distance cuts a shape out. A
    /// motif without a case, such as None, paints nothing.
    /// </summary>
    private void PaintMotif(IconMotif motif, Color c, float aa)
    {
        Color dark = Darken(c, 0.45f);
        switch (motif)
        {
            case IconMotif.Coin:
                Layer(p => Circle(p, new(0.5f, 0.5f), 0.3f), c, aa);
                Layer(p => Ring(p, new(0.5f, 0.5f), 0.22f, 0.025f), dark, aa);
                Layer(p => Box(p, new(0.5f, 0.5f), new(0.035f, 0.12f), 0.01f), dark, aa);
                break;
            case IconMotif.Gem:
                Layer(p => Polygon(p, GemCut), c, aa);
                Layer(p => Polygon(p, GemFacet), Lighten(c, 0.5f), aa);
                break;
            case IconMotif.Heart:
                // Two discs and a triangle joined by min. As three layers, a translucent colour
                // would look denser where they overlap.
                Layer(p => MathF.Min(MathF.Min(Circle(p, new(0.37f, 0.58f), 0.15f), Circle(p, new(0.63f, 0.58f), 0.15f)), Polygon(p, HeartPoint)), c, aa);
                Layer(p => Circle(p, new(0.34f, 0.62f), 0.05f), Lighten(c, 0.6f), aa);
                break;
            case IconMotif.Sword:
                // Only the blade takes the recipe's colour. The guard crosses it at (0.32, 0.32),
                // where the blade starts, and is painted after it to cover that end.
                Layer(p => Segment(p, new(0.32f, 0.32f), new(0.76f, 0.76f), 0.055f), c, aa);
                Layer(p => Segment(p, new(0.22f, 0.42f), new(0.42f, 0.22f), 0.04f), new Color(0.85f, 0.65f, 0.2f), aa);
                Layer(p => Segment(p, new(0.3f, 0.3f), new(0.2f, 0.2f), 0.035f), new Color(0.45f, 0.28f, 0.12f), aa);
                break;
            case IconMotif.Shield:
                Layer(p => Polygon(p, ShieldFace), c, aa);
                Layer(p => Segment(p, new(0.5f, 0.7f), new(0.5f, 0.3f), 0.025f), dark, aa);
                break;
            case IconMotif.Arrow:
                Arrow(0.5f, c, aa);
                break;
            case IconMotif.DoubleArrow:
                // Each head reaches 0.11 above and below its line, so the two span 0.25 to 0.47
                // and 0.53 to 0.75 and do not touch.
                Arrow(0.36f, c, aa);
                Arrow(0.64f, c, aa);
                break;
            case IconMotif.Flame:
                Layer(p => MathF.Min(Circle(p, new(0.5f, 0.38f), 0.18f), Polygon(p, FlameTongue)), c, aa);
                Layer(p => MathF.Min(Circle(p, new(0.5f, 0.34f), 0.09f), Polygon(p, FlameCoreTongue)), new Color(1f, 0.92f, 0.5f), aa);
                break;
            case IconMotif.Snowflake:
                for (int i = 0; i < 3; i++)
                {
                    // Each stroke runs both ways from the centre, so three at 0, 60 and 120
                    // degrees give six arms.
                    float a = i * MathF.PI / 3f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f;
                    Layer(p => Segment(p, new Vector2(0.5f) - d, new Vector2(0.5f) + d, 0.035f), c, aa);
                }
                break;
            case IconMotif.Bolt:
                Layer(p => Polygon(p, BoltShape), c, aa);
                break;
            case IconMotif.Star:
                Layer(p => Polygon(p, FivePointStar), c, aa);
                break;
            case IconMotif.Potion:
                Layer(p => MathF.Min(Circle(p, new(0.5f, 0.4f), 0.21f), Box(p, new(0.5f, 0.66f), new(0.07f, 0.1f), 0.02f)), c, aa);
                Layer(p => Box(p, new(0.5f, 0.78f), new(0.1f, 0.03f), 0.01f), new Color(0.6f, 0.4f, 0.2f), aa);
                Layer(p => Circle(p, new(0.42f, 0.46f), 0.05f), Lighten(c, 0.6f), aa);
                break;
            case IconMotif.Boot:
                Layer(p => Polygon(p, BootShape), c, aa);
                Layer(p => Segment(p, new(0.36f, 0.3f), new(0.76f, 0.3f), 0.02f), dark, aa);
                break;
            case IconMotif.Orbit:
                Layer(p => Ring(p, new(0.5f, 0.5f), 0.28f, 0.025f), c, aa);
                Layer(p => Circle(p, new(0.5f, 0.5f), 0.1f), c, aa);
                // The centre of this disc is 0.28 from the middle, the radius of the ring, so it
                // sits on the orbit; the next one does too, to within 0.003.
                Layer(p => Circle(p, new(0.78f, 0.5f), 0.08f), Lighten(c, 0.4f), aa);
                Layer(p => Circle(p, new(0.36f, 0.26f), 0.06f), Lighten(c, 0.4f), aa);
                break;
            case IconMotif.Skull:
                Layer(p => MathF.Min(Circle(p, new(0.5f, 0.56f), 0.23f), Box(p, new(0.5f, 0.32f), new(0.13f, 0.09f), 0.03f)), c, aa);
                Layer(p => MathF.Min(Circle(p, new(0.41f, 0.56f), 0.07f), Circle(p, new(0.59f, 0.56f), 0.07f)), new Color(0.1f, 0.05f, 0.05f), aa);
                break;
            case IconMotif.Meat:
                // The bone goes first so that the meat's disc covers its inner end.
                Layer(p => Segment(p, new(0.58f, 0.42f), new(0.76f, 0.24f), 0.04f), new Color(0.95f, 0.92f, 0.85f), aa);
                Layer(p => Circle(p, new(0.44f, 0.56f), 0.22f), c, aa);
                Layer(p => Circle(p, new(0.38f, 0.62f), 0.07f), Lighten(c, 0.4f), aa);
                break;
            case IconMotif.Plus:
                Layer(p => MathF.Min(Segment(p, new(0.5f, 0.25f), new(0.5f, 0.75f), 0.06f), Segment(p, new(0.25f, 0.5f), new(0.75f, 0.5f), 0.06f)), c, aa);
                break;
            case IconMotif.Cross:
                Layer(p => MathF.Min(Segment(p, new(0.3f, 0.3f), new(0.7f, 0.7f), 0.06f), Segment(p, new(0.3f, 0.7f), new(0.7f, 0.3f), 0.06f)), c, aa);
                break;
            case IconMotif.Play:
                Layer(p => Polygon(p, PlayTriangle), c, aa);
                break;
            case IconMotif.Gear:
                // The negated circle cuts a hole of radius 0.1, through which the badge or the
                // empty cell shows.
                Layer(p => MathF.Max(Polygon(p, GearTeeth), -Circle(p, new(0.5f, 0.5f), 0.1f)), c, aa);
                break;
            case IconMotif.Lock:
                // The ring spans y 0.415 to 0.745 and the body painted next reaches up to 0.55, so
                // an opaque colour leaves only the upper arch visible as the shackle.
                Layer(p => Ring(p, new(0.5f, 0.58f), 0.13f, 0.035f), c, aa);
                Layer(p => Box(p, new(0.5f, 0.4f), new(0.2f, 0.15f), 0.03f), c, aa);
                Layer(p => Circle(p, new(0.5f, 0.42f), 0.04f), dark, aa);
                break;
            case IconMotif.JoystickBase:
                Layer(p => Circle(p, new(0.5f, 0.5f), 0.48f), c.WithAlpha(c.A * 0.35f), aa);
                Layer(p => Ring(p, new(0.5f, 0.5f), 0.45f, 0.03f), c, aa);
                for (int i = 0; i < 4; i++)
                {
                    float a = i * MathF.PI / 2f;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // Side is the direction turned by 90 degrees. For i = 0 the tip is (0.9, 0.5)
                    // and the back corners are (0.83, 0.55) and (0.83, 0.45), just inside the
                    // ring's inner edge at 0.42 from the centre.
                    Vector2 tip = new Vector2(0.5f) + d * 0.4f, side = new Vector2(-d.Y, d.X) * 0.05f, back = new Vector2(0.5f) + d * 0.33f;
                    // Built outside the lambda, which runs for every pixel and would otherwise
                    // allocate an array each time.
                    Vector2[] pointer = [tip, back + side, back - side];
                    Layer(p => Polygon(p, pointer), c, aa);
                }
                break;
            case IconMotif.JoystickKnob:
                Layer(p => Circle(p, new(0.5f, 0.5f), 0.42f), c, aa);
                Layer(p => Ring(p, new(0.5f, 0.5f), 0.36f, 0.03f), Darken(c, 0.8f), aa);
                break;
        }
    }

    /// <summary>
    /// The shaft ends at 0.66, past the back of the head at 0.6, so no gap shows between them. The
    /// fletching is a concave outline, which Polygon handles because it counts crossings.
    /// </summary>
    private void Arrow(float y, Color c, float aa)
    {
        Layer(p => Segment(p, new(0.22f, y), new(0.66f, y), 0.035f), c, aa);
        Vector2[] head = [new(0.6f, y + 0.11f), new(0.82f, y), new(0.6f, y - 0.11f)];
        Vector2[] fletching = [new(0.18f, y + 0.08f), new(0.3f, y + 0.08f), new(0.26f, y), new(0.3f, y - 0.08f), new(0.18f, y - 0.08f), new(0.22f, y)];
        Layer(p => Polygon(p, head), c, aa);
        Layer(p => Polygon(p, fletching), Darken(c, 0.75f), aa);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintGlyphs(string glyphs, Color color, bool corner)
    {
        // Characters after the third are dropped.
        int n = Math.Min(3, glyphs.Length);
        // Size of one font pixel in cell pixels. A glyph takes 5 columns and a gap, hence n * 6.
        // The first term caps short texts, the second fits long ones: in a cell of 64, one centred
        // glyph gets 6.4 and three get 51.2 / 18 = 2.84.
        float size = corner ? MathF.Min(_cell * 0.055f, _cell * 0.45f / (n * 6)) : MathF.Min(_cell * 0.1f, _cell * 0.8f / (n * 6));
        // The last glyph needs no gap after it, so three glyphs are 17 columns wide.
        float width = (n * 6 - 1) * size, height = 7 * size;
        float left = corner ? _cell * 0.94f - width : (_cell - width) / 2f;
        float bottom = corner ? _cell * 0.06f : (_cell - height) / 2f;
        // The edge contrasts with the text: dark round bright glyphs, light round dark ones.
        Color edge = color.R + color.G + color.B > 1.5f ? new Color(0f, 0f, 0f, 0.85f) : new Color(1f, 1f, 1f, 0.85f);
        var rows = new byte[n][];
        for (int i = 0; i < n; i++) rows[i] = PixelFont.RowsOf(glyphs[i]);
        // The edge of the whole text is painted before any face, so one glyph's edge cannot cover
        // its neighbour's face.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? size * 0.6f : 0f;
            Color c = pass == 0 ? edge : color;
            for (int y = 0; y < _cell; y++)
            {
                for (int x = 0; x < _cell; x++)
                {
                    // The buffer runs upwards but py is measured down from the top of the text, so
                    // font row 0 comes out on top.
                    float px = x + 0.5f - left, py = bottom + height - (y + 0.5f);
                    bool on = false;
                    for (int i = 0; i < n && !on; i++)
                    {
                        float gx = px - i * 6 * size;
                        for (int dy = -1; dy <= 1 && !on; dy++)
                        {
                            for (int dx = -1; dx <= 1 && !on; dx++)
                            {
                                // The edge pass probes nine points up to 0.6 of a font pixel away,
                                // which thickens the glyph. With no growth all nine coincide, so
                                // only the middle one is tested.
                                if (grow == 0f && (dx != 0 || dy != 0)) continue;
                                float sx = gx + dx * grow, sy = py + dy * grow;
                                // The cast below truncates towards zero, so a slightly negative
                                // position would wrongly land in column or row 0.
                                if (sx < 0f || sy < 0f) continue;
                                // No upper bound is checked here, so IsSet is also asked about
                                // columns and rows beyond the glyph.
                                on = PixelFont.IsSet(rows[i], (int)(sx / size), (int)(sy / size));
                            }
                        }
                    }
                    if (on) Blend(x, y, c, 1f);
                }
            }
        }
    }

    /// <summary>
    /// Samples the distance at each pixel's centre and blends the colour by coverage. The function
    /// is called _cell * _cell times per layer, so it should stay cheap and free of allocations.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Layer(Func<Vector2, float> distance, Color color, float aa)
    {
        if (color.A <= 0f) return;
        for (int y = 0; y < _cell; y++)
        {
            for (int x = 0; x < _cell; x++)
            {
                var p = new Vector2((x + 0.5f) / _cell, (y + 0.5f) / _cell);
                // Half covered exactly on the outline, full at aa / 2 inside it and nothing at aa
                // / 2 outside.
                float coverage = Math.Clamp(0.5f - distance(p) / aa, 0f, 1f);
                if (coverage > 0f) Blend(x, y, color, coverage);
            }
        }
    }

    /// <summary>
    /// Source-over blending on straight alpha. Half-covered white over an empty pixel gives alpha
    /// 0.5 and red 0.5 / 0.5 = 1, so soft edges keep their colour instead of turning dark.
    /// </summary>
    private void Blend(int x, int y, Color color, float coverage)
    {
        ref Color dst = ref _pixels[y * _cell + x];
        float a = color.A * coverage;
        float outA = a + dst.A * (1f - a);
        // Nothing visible results, and the division below would be by zero.
        if (outA <= 0f) return;
        dst = new Color(
            (color.R * a + dst.R * dst.A * (1f - a)) / outA,
            (color.G * a + dst.G * dst.A * (1f - a)) / outA,
            (color.B * a + dst.B * dst.A * (1f - a)) / outA,
            outA);
    }

    /// <summary>
    /// The fallback of 1 lies outside by a whole cell, so an unlisted badge gets no coverage in any
    /// of its layers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Badge(IconBadge badge, Vector2 p) => badge switch
    {
        IconBadge.Circle => Circle(p, new(0.5f, 0.5f), 0.46f),
        IconBadge.RoundedSquare => Box(p, new(0.5f, 0.5f), new(0.44f, 0.44f), 0.12f),
        IconBadge.Diamond => Polygon(p, DiamondBadge),
        IconBadge.Hexagon => Polygon(p, HexagonBadge),
        IconBadge.Shield => Polygon(p, ShieldBadge),
        _ => 1f,
    };

    // The fixed outlines, made once rather than for every pixel they are tested against.
    private static readonly Vector2[] GemCut = new Vector2[] { new Vector2(0.28f, 0.62f), new Vector2(0.72f, 0.62f), new Vector2(0.82f, 0.5f), new Vector2(0.5f, 0.18f), new Vector2(0.18f, 0.5f) };
    private static readonly Vector2[] GemFacet = new Vector2[] { new Vector2(0.28f, 0.62f), new Vector2(0.5f, 0.62f), new Vector2(0.36f, 0.5f), new Vector2(0.18f, 0.5f) };
    private static readonly Vector2[] HeartPoint = new Vector2[] { new Vector2(0.23f, 0.55f), new Vector2(0.77f, 0.55f), new Vector2(0.5f, 0.2f) };
    private static readonly Vector2[] ShieldFace = new Vector2[] { new Vector2(0.3f, 0.74f), new Vector2(0.7f, 0.74f), new Vector2(0.7f, 0.48f), new Vector2(0.5f, 0.22f), new Vector2(0.3f, 0.48f) };
    private static readonly Vector2[] FlameTongue = new Vector2[] { new Vector2(0.33f, 0.44f), new Vector2(0.67f, 0.44f), new Vector2(0.54f, 0.82f) };
    private static readonly Vector2[] FlameCoreTongue = new Vector2[] { new Vector2(0.42f, 0.37f), new Vector2(0.58f, 0.37f), new Vector2(0.51f, 0.56f) };
    private static readonly Vector2[] BoltShape = new Vector2[] { new Vector2(0.56f, 0.84f), new Vector2(0.28f, 0.46f), new Vector2(0.47f, 0.46f), new Vector2(0.4f, 0.16f), new Vector2(0.72f, 0.56f), new Vector2(0.53f, 0.56f) };
    private static readonly Vector2[] FivePointStar = StarPoints(5, 0.34f, 0.15f);
    private static readonly Vector2[] BootShape = new Vector2[] { new Vector2(0.35f, 0.78f), new Vector2(0.55f, 0.78f), new Vector2(0.55f, 0.42f), new Vector2(0.78f, 0.32f), new Vector2(0.78f, 0.22f), new Vector2(0.35f, 0.22f) };
    private static readonly Vector2[] PlayTriangle = new Vector2[] { new Vector2(0.36f, 0.25f), new Vector2(0.36f, 0.75f), new Vector2(0.76f, 0.5f) };
    /// <summary>
    /// The inner radius is close to the outer one, which gives eight blunt teeth rather than
    /// spikes.
    /// </summary>
    private static readonly Vector2[] GearTeeth = StarPoints(8, 0.34f, 0.26f);
    private static readonly Vector2[] DiamondBadge = new Vector2[] { new Vector2(0.5f, 0.96f), new Vector2(0.96f, 0.5f), new Vector2(0.5f, 0.04f), new Vector2(0.04f, 0.5f) };
    /// <summary>
    /// The inner radius is the outer one times cos 30 degrees, which puts the in-between points on
    /// the middle of the sides: a plain hexagon, with corners at the left and right because the
    /// start angle is 0.
    /// </summary>
    private static readonly Vector2[] HexagonBadge = StarPoints(6, 0.46f, 0.46f * 0.8660254f, 0f);
    private static readonly Vector2[] ShieldBadge = new Vector2[] { new Vector2(0.1f, 0.94f), new Vector2(0.9f, 0.94f), new Vector2(0.9f, 0.5f), new Vector2(0.5f, 0.04f), new Vector2(0.1f, 0.5f) };

    /// <summary>
    /// Points alternate between the outer and inner radius in steps of half a spike,
    /// counter-clockwise. With 5 points that is 10 vertices, 36 degrees apart; the default start
    /// puts the first spike at the top.
    /// </summary>
    private static Vector2[] StarPoints(int points, float outer, float inner, float start = MathF.PI / 2f)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            float a = start + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(0.5f + MathF.Cos(a) * r, 0.5f + MathF.Sin(a) * r);
        }
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Ring(Vector2 p, Vector2 c, float r, float half) => MathF.Abs(Vector2.Distance(p, c) - r) - half;

    /// <summary>
    /// Half is the full half size with the rounding included, so radius must not exceed its smaller
    /// side.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Box(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p - c) - half + new Vector2(radius);
        // The first term measures outside the inner box, the second inside it. For half (0.2,
        // 0.15) and radius 0.03, a point 0.25 right of the centre has q = (0.08, -0.12) and gets
        // 0.08 - 0.03 = 0.05; the centre gets -0.12 - 0.03 = -0.15.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// Clamping h to the ends makes round caps, so a stroke reaches half beyond a and b. The two
    /// must differ, as their squared distance is the divisor.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - half;
    }

    // Signed distance to any simple polygon: the nearest edge, negative inside (by crossings).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        // Kept squared through the loop so that one root at the end is enough. The outline needs
        // at least one point, and neighbouring points must differ.
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        // j trails i by one, starting with the edge that closes the outline.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // An edge counts when its ends lie on different sides of p's height and it crosses to
            // the right of p. The strict comparison counts a shared corner once and skips level
            // edges, which would divide by zero. An odd count means inside, whichever way the
            // points run.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    /// <summary>
    /// White is given c's alpha first, so only the colour moves and the transparency stays.
    /// </summary>
    private static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);

    /// <summary>
    /// t is the share taken away: 0.45 leaves 55 percent of each channel.
    /// </summary>
    private static Color Darken(Color c, float t) => new(c.R * (1f - t), c.G * (1f - t), c.B * (1f - t), c.A);
}
