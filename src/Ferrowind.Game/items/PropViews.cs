/*
 * Assembles the template object of each breakable prop in one pass. Build looks up the prop's
 * numbers by the template's name, hangs coloured primitive shapes on a left and a right half, and
 * then adds what the kinds have in common: collision body, navigation obstacle, mount points,
 * animator, damage handling and the prop component. The switch decides only the look; health,
 * delay and extents come from the table. PropLook later finds the halves by name and moves them,
 * timing the fall by BreakSeconds. Some of the last steps read what earlier ones added, so their
 * order matters.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Items;

/// <summary>
/// The breakable props of the catalogue: a clay jar with a rope band, a nailed wooden crate, a red oil drum with hoops,
/// a giant apple with its leaf, a grey test block, a green bin with a tipped lid, a round blue bin, a spotted
/// mushroom, a nest of three forest eggs and one great forest egg, a clump of thin bamboo and one thick cut stalk, three
/// steel city eggs on a striped slab and one great city egg with its glowing band, an open empty box and a closed box
/// spilling straw and coins; each with a body the hero's attacks hit, a navigation obstacle that opens when it breaks,
/// and its head and centre mount points. Breaking tips its pieces over and leaves them lying as rubble
/// (<see cref="PropLook"/>).
/// </summary>
public static class PropViews
{
    /// <summary>Seconds of the break clip.</summary>
    public const float BreakSeconds = 0.45f;

    /// <summary>
    /// Numbers that differ by prop. Hp and DropDelay are handed to the GpeDestrucible unchanged,
    /// while Height and Radius size the capsule and the obstacle, and Height also places the mount
    /// points.
    /// </summary>
    private readonly record struct Kind(int Hp, float DropDelay, float Height, float Radius);

    /// <summary>
    /// Keyed by template name, so a name missing here makes the lookup in Build throw
    /// KeyNotFoundException. Every DropDelay, 0.5 at the least, is longer than BreakSeconds (0.45).
    /// Height and Radius need not equal the drawn shapes: the test block is drawn 0.7 high but
    /// listed as 0.8.
    /// </summary>
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["Gpe_Breakable_TanZi"] = new(2, 0.8f, 0.9f, 0.4f),
        ["Gpe_Breakable_MuTouHe"] = new(3, 0.8f, 0.9f, 0.5f),
        ["Gpe_Breakable_QiYouTong"] = new(4, 0.8f, 1.1f, 0.4f),
        ["Gpe_Breakable_PingGuo"] = new(1, 0.6f, 0.8f, 0.4f),
        ["Gpe_Breakable_Test"] = new(1, 0.5f, 0.8f, 0.4f),
        ["Gpe_Breakable_FanGaiLaJiTong"] = new(3, 0.8f, 1.0f, 0.4f),
        ["Gpe_Breakable_YuanXingLaJiTong"] = new(3, 0.8f, 1.0f, 0.4f),
        ["Gpe_Breakable_MoGu"] = new(2, 0.6f, 1.0f, 0.45f),
        ["Gpe_Breakable_SenLin_SanGeDan"] = new(2, 0.7f, 0.7f, 0.5f),
        ["Gpe_Breakable_SenLin_YiGeDan"] = new(2, 0.7f, 1.0f, 0.4f),
        ["Gpe_Breakable_ZhuZi01"] = new(2, 0.6f, 1.6f, 0.4f),
        ["Gpe_Breakable_ZhuZi02"] = new(3, 0.6f, 1.4f, 0.35f),
        ["Gpe_Breakable_ChengShi_SanGeDan"] = new(3, 0.7f, 0.7f, 0.5f),
        ["Gpe_Breakable_ChengShi_YiGeDan"] = new(3, 0.7f, 1.0f, 0.4f),
        ["Gpe_Breakable_KongMuXiang"] = new(2, 0.8f, 0.8f, 0.5f),
        ["Gpe_Breakable_ManMuXiang"] = new(4, 0.9f, 1.0f, 0.55f),
    };

    /// <summary>
    /// Each path is "views/" plus a key of Kinds. A new prop needs an attribute here, an entry in
    /// the table and a case in the switch; without the case it would be drawn as the apple.
    /// </summary>
    [ViewBuilder("views/Gpe_Breakable_TanZi")]
    [ViewBuilder("views/Gpe_Breakable_MuTouHe")]
    [ViewBuilder("views/Gpe_Breakable_QiYouTong")]
    [ViewBuilder("views/Gpe_Breakable_PingGuo")]
    [ViewBuilder("views/Gpe_Breakable_Test")]
    [ViewBuilder("views/Gpe_Breakable_FanGaiLaJiTong")]
    [ViewBuilder("views/Gpe_Breakable_YuanXingLaJiTong")]
    [ViewBuilder("views/Gpe_Breakable_MoGu")]
    [ViewBuilder("views/Gpe_Breakable_SenLin_SanGeDan")]
    [ViewBuilder("views/Gpe_Breakable_SenLin_YiGeDan")]
    [ViewBuilder("views/Gpe_Breakable_ZhuZi01")]
    [ViewBuilder("views/Gpe_Breakable_ZhuZi02")]
    [ViewBuilder("views/Gpe_Breakable_ChengShi_SanGeDan")]
    [ViewBuilder("views/Gpe_Breakable_ChengShi_YiGeDan")]
    [ViewBuilder("views/Gpe_Breakable_KongMuXiang")]
    [ViewBuilder("views/Gpe_Breakable_ManMuXiang")]
    private static void Build(GameObject template)
    {
        var kind = Kinds[template.Name];
        // Feeds the collision, obstacle and mount points further down. The shapes carry their own
        // literal sizes, so changing Height in the table does not resize the drawing.
        var h = kind.Height;
        // PropLook searches for these three names, with Left and Right under Pieces, and does
        // nothing if one is absent. All three sit at the origin, so the shake and the fall turn
        // about the middle of the prop's base.
        var pieces = ViewParts.Child(template, "Pieces", Vector3.Zero);
        var left = ViewParts.Child(pieces, "Left", Vector3.Zero);
        var right = ViewParts.Child(pieces, "Right", Vector3.Zero);
        // The sections of a switch share one scope for locals, which is why each colour needs a
        // name of its own, such as forestEgg and bigForestEgg. Whatever is parented to left tips
        // towards negative X on breaking, and right towards positive X.
        switch (template.Name)
        {
            case "Gpe_Breakable_TanZi":
                var clay = new Color(0.72f, 0.42f, 0.25f);
                // The two bellies overlap to read as one round jar: each is 0.55 wide and 0.1 off
                // centre, so together they span -0.375 to 0.375, the same 0.75 as their depth.
                ViewParts.Shape(left, "Belly", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.4f, 0f), new Vector3(0.55f, 0.75f, 0.75f), clay);
                ViewParts.Shape(right, "Belly", PrimitiveShape.Sphere, new Vector3(0.1f, 0.4f, 0f), new Vector3(0.55f, 0.75f, 0.75f), clay);
                ViewParts.Shape(right, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.82f, 0f), new Vector3(0.35f, 0.16f, 0.35f), new Color(0.6f, 0.34f, 0.2f));
                ViewParts.Shape(left, "Rope", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.72f, 0.06f, 0.72f), new Color(0.9f, 0.82f, 0.55f));
                break;
            case "Gpe_Breakable_MuTouHe":
                var wood = new Color(0.6f, 0.42f, 0.22f);
                // The boxes meet at X = 0 without overlapping, since each centre lies half a width
                // (0.22 of 0.44) to its side; the crate splits along this plane.
                ViewParts.Shape(left, "Half", PrimitiveShape.Box, new Vector3(-0.22f, 0.45f, 0f), new Vector3(0.44f, 0.9f, 0.9f), wood);
                ViewParts.Shape(right, "Half", PrimitiveShape.Box, new Vector3(0.22f, 0.45f, 0f), new Vector3(0.44f, 0.9f, 0.9f), wood);
                ViewParts.Shape(left, "Slat", PrimitiveShape.Box, new Vector3(-0.22f, 0.45f, -0.46f), new Vector3(0.46f, 0.12f, 0.03f), new Color(0.42f, 0.27f, 0.12f), new Vector3(0f, 0f, 40f));
                ViewParts.Shape(right, "Slat", PrimitiveShape.Box, new Vector3(0.22f, 0.45f, -0.46f), new Vector3(0.46f, 0.12f, 0.03f), new Color(0.42f, 0.27f, 0.12f), new Vector3(0f, 0f, -40f));
                break;
            case "Gpe_Breakable_QiYouTong":
                var drum = new Color(0.78f, 0.15f, 0.12f);
                // The drum divides by height, not by side: the lower part ends at 0.56, where the
                // upper one begins. As the right half turns about the base by 1.4 radians, the
                // upper part's centre goes from 0.83 high to about 0.09 high and 1.17 out.
                ViewParts.Shape(left, "Lower", PrimitiveShape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.8f, 0.56f, 0.8f), drum);
                ViewParts.Shape(right, "Upper", PrimitiveShape.Cylinder, new Vector3(0f, 0.83f, 0f), new Vector3(0.8f, 0.54f, 0.8f), drum);
                ViewParts.Shape(left, "Hoop", PrimitiveShape.Cylinder, new Vector3(0f, 0.56f, 0f), new Vector3(0.84f, 0.06f, 0.84f), new Color(0.25f, 0.25f, 0.28f));
                ViewParts.Shape(right, "Mark", PrimitiveShape.Box, new Vector3(0f, 0.8f, -0.41f), new Vector3(0.22f, 0.22f, 0.02f), new Color(1f, 0.85f, 0.1f), new Vector3(0f, 0f, 45f));
                break;
            case "Gpe_Breakable_Test":
                var grey = new Color(0.55f, 0.55f, 0.6f);
                var magenta = new Color(0.95f, 0.2f, 0.85f);
                ViewParts.Shape(left, "Half", PrimitiveShape.Box, new Vector3(-0.17f, 0.35f, 0f), new Vector3(0.34f, 0.7f, 0.7f), grey);
                ViewParts.Shape(right, "Half", PrimitiveShape.Box, new Vector3(0.17f, 0.35f, 0f), new Vector3(0.34f, 0.7f, 0.7f), magenta);
                // Each check takes the other half's colour and they sit at opposite heights, which
                // gives a two-by-two chequered front. At Z -0.36 with a thickness of 0.02 they
                // reach from the face at -0.35 outwards to -0.37.
                ViewParts.Shape(left, "Check", PrimitiveShape.Box, new Vector3(-0.17f, 0.52f, -0.36f), new Vector3(0.3f, 0.3f, 0.02f), magenta);
                ViewParts.Shape(right, "Check", PrimitiveShape.Box, new Vector3(0.17f, 0.18f, -0.36f), new Vector3(0.3f, 0.3f, 0.02f), grey);
                break;
            case "Gpe_Breakable_FanGaiLaJiTong":
                var bin = new Color(0.2f, 0.55f, 0.25f);
                // The bin's body stays whole on the left half, and only the lid and the sign go
                // with the right, so breaking throws the lid off rather than splitting the bin.
                ViewParts.Shape(left, "Body", PrimitiveShape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.7f, 0.84f, 0.7f), bin);
                ViewParts.Shape(left, "Rim", PrimitiveShape.Box, new Vector3(0f, 0.85f, 0f), new Vector3(0.76f, 0.05f, 0.76f), new Color(0.12f, 0.35f, 0.15f));
                ViewParts.Shape(right, "Lid", PrimitiveShape.Box, new Vector3(0f, 0.93f, 0.12f), new Vector3(0.74f, 0.06f, 0.74f), new Color(0.95f, 0.85f, 0.2f), new Vector3(-25f, 0f, 0f));
                ViewParts.Shape(right, "Sign", PrimitiveShape.Box, new Vector3(0f, 0.5f, -0.36f), new Vector3(0.3f, 0.3f, 0.02f), new Color(0.95f, 0.95f, 0.95f), new Vector3(0f, 0f, 45f));
                break;
            case "Gpe_Breakable_YuanXingLaJiTong":
                var blue = new Color(0.15f, 0.4f, 0.85f);
                ViewParts.Shape(left, "Body", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.72f, 0.8f, 0.72f), blue);
                ViewParts.Shape(left, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.75f, 0.08f, 0.75f), new Color(0.95f, 0.95f, 0.95f));
                // Centred at 0.82, near the body's top at 0.8, so roughly the lower half of the
                // sphere is hidden inside and the rest, up to 1.0, shows as a dome. The knob is
                // centred on that top.
                ViewParts.Shape(right, "Dome", PrimitiveShape.Sphere, new Vector3(0f, 0.82f, 0f), new Vector3(0.72f, 0.36f, 0.72f), new Color(0.1f, 0.28f, 0.6f));
                ViewParts.Shape(right, "Knob", PrimitiveShape.Sphere, new Vector3(0f, 1.0f, 0f), new Vector3(0.12f, 0.12f, 0.12f), new Color(0.95f, 0.95f, 0.95f));
                break;
            case "Gpe_Breakable_MoGu":
                var cap = new Color(0.85f, 0.1f, 0.1f);
                ViewParts.Shape(left, "Stem", PrimitiveShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.6f, 0.3f), new Color(0.95f, 0.92f, 0.82f));
                ViewParts.Shape(left, "Cap", PrimitiveShape.Sphere, new Vector3(-0.12f, 0.7f, 0f), new Vector3(0.5f, 0.4f, 0.9f), cap);
                ViewParts.Shape(right, "Cap", PrimitiveShape.Sphere, new Vector3(0.12f, 0.7f, 0f), new Vector3(0.5f, 0.4f, 0.9f), cap);
                ViewParts.Shape(left, "Spot", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.86f, -0.15f), new Vector3(0.14f, 0.08f, 0.14f), new Color(1f, 1f, 1f));
                ViewParts.Shape(right, "Spot", PrimitiveShape.Sphere, new Vector3(0.18f, 0.84f, 0.2f), new Vector3(0.16f, 0.08f, 0.16f), new Color(1f, 1f, 1f));
                break;
            case "Gpe_Breakable_SenLin_SanGeDan":
                var nest = new Color(0.45f, 0.3f, 0.12f);
                var forestEgg = new Color(0.72f, 0.9f, 0.6f);
                ViewParts.Shape(left, "Nest", PrimitiveShape.Cylinder, new Vector3(-0.2f, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.95f), nest);
                ViewParts.Shape(right, "Nest", PrimitiveShape.Cylinder, new Vector3(0.2f, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.95f), nest);
                // Egg bottoms are at 0.18 (0.38 - 0.2 here, 0.4 - 0.22 for the last one), just
                // below the nest's rim at 0.2, so the eggs look settled in. The right half carries
                // two of the three.
                ViewParts.Shape(left, "Egg", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.38f, 0.12f), new Vector3(0.3f, 0.4f, 0.3f), forestEgg);
                ViewParts.Shape(right, "Egg", PrimitiveShape.Sphere, new Vector3(0.2f, 0.38f, 0.12f), new Vector3(0.3f, 0.4f, 0.3f), forestEgg);
                ViewParts.Shape(right, "Egg", PrimitiveShape.Sphere, new Vector3(0f, 0.4f, -0.2f), new Vector3(0.32f, 0.44f, 0.32f), new Color(0.6f, 0.82f, 0.5f));
                break;
            case "Gpe_Breakable_SenLin_YiGeDan":
                var bigForestEgg = new Color(0.65f, 0.88f, 0.55f);
                ViewParts.Shape(left, "Moss", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.9f, 0.1f, 0.9f), new Color(0.25f, 0.5f, 0.2f));
                ViewParts.Shape(left, "Shell", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.5f, 0f), new Vector3(0.5f, 0.95f, 0.7f), bigForestEgg);
                ViewParts.Shape(right, "Shell", PrimitiveShape.Sphere, new Vector3(0.1f, 0.5f, 0f), new Vector3(0.5f, 0.95f, 0.7f), bigForestEgg);
                ViewParts.Shape(right, "Speck", PrimitiveShape.Sphere, new Vector3(0.16f, 0.7f, -0.3f), new Vector3(0.12f, 0.12f, 0.05f), new Color(0.3f, 0.5f, 0.25f));
                break;
            case "Gpe_Breakable_ZhuZi01":
                var bamboo = new Color(0.45f, 0.75f, 0.25f);
                var joint = new Color(0.3f, 0.55f, 0.15f);
                // Each stalk's centre is half its length above the ground (0.75 for 1.5, 0.65 for
                // 1.3, 0.8 for 1.6), so all three stand on the base. The tallest matches the
                // prop's Height of 1.6.
                ViewParts.Shape(left, "Stalk", PrimitiveShape.Cylinder, new Vector3(-0.2f, 0.75f, 0f), new Vector3(0.16f, 1.5f, 0.16f), bamboo);
                ViewParts.Shape(left, "Joint", PrimitiveShape.Cylinder, new Vector3(-0.2f, 0.9f, 0f), new Vector3(0.19f, 0.05f, 0.19f), joint);
                ViewParts.Shape(right, "Stalk", PrimitiveShape.Cylinder, new Vector3(0.18f, 0.65f, 0.1f), new Vector3(0.15f, 1.3f, 0.15f), bamboo);
                ViewParts.Shape(right, "Stalk", PrimitiveShape.Cylinder, new Vector3(0.05f, 0.8f, -0.18f), new Vector3(0.14f, 1.6f, 0.14f), new Color(0.55f, 0.82f, 0.3f));
                ViewParts.Shape(right, "Joint", PrimitiveShape.Cylinder, new Vector3(0.18f, 0.7f, 0.1f), new Vector3(0.18f, 0.05f, 0.18f), joint);
                ViewParts.Shape(right, "Leaf", PrimitiveShape.Box, new Vector3(0.2f, 1.45f, -0.18f), new Vector3(0.35f, 0.03f, 0.1f), new Color(0.3f, 0.7f, 0.2f), new Vector3(0f, 30f, 25f));
                break;
            case "Gpe_Breakable_ZhuZi02":
                var thick = new Color(0.7f, 0.78f, 0.3f);
                ViewParts.Shape(left, "Stalk", PrimitiveShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.5f), thick);
                ViewParts.Shape(left, "Joint", PrimitiveShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.55f, 0.07f, 0.55f), new Color(0.5f, 0.58f, 0.18f));
                ViewParts.Shape(right, "Top", PrimitiveShape.Cylinder, new Vector3(0f, 1.15f, 0f), new Vector3(0.5f, 0.45f, 0.5f), thick, new Vector3(0f, 0f, 8f));
                // Takes the same tilt as the top piece so that it lies flat on its end; change
                // both angles together.
                ViewParts.Shape(right, "Cut", PrimitiveShape.Cylinder, new Vector3(0.02f, 1.38f, 0f), new Vector3(0.42f, 0.02f, 0.42f), new Color(0.95f, 0.9f, 0.6f), new Vector3(0f, 0f, 8f));
                break;
            case "Gpe_Breakable_ChengShi_SanGeDan":
                var steel = new Color(0.62f, 0.68f, 0.75f);
                ViewParts.Shape(left, "Slab", PrimitiveShape.Box, new Vector3(-0.22f, 0.06f, 0f), new Vector3(0.44f, 0.12f, 0.95f), new Color(0.4f, 0.4f, 0.42f));
                ViewParts.Shape(right, "Slab", PrimitiveShape.Box, new Vector3(0.22f, 0.06f, 0f), new Vector3(0.44f, 0.12f, 0.95f), new Color(0.4f, 0.4f, 0.42f));
                ViewParts.Shape(left, "Stripe", PrimitiveShape.Box, new Vector3(-0.22f, 0.13f, -0.35f), new Vector3(0.44f, 0.02f, 0.1f), new Color(1f, 0.55f, 0.05f));
                ViewParts.Shape(left, "Egg", PrimitiveShape.Capsule, new Vector3(-0.22f, 0.36f, 0.15f), new Vector3(0.28f, 0.46f, 0.28f), steel);
                ViewParts.Shape(right, "Egg", PrimitiveShape.Capsule, new Vector3(0.22f, 0.36f, 0.15f), new Vector3(0.28f, 0.46f, 0.28f), steel);
                ViewParts.Shape(right, "Egg", PrimitiveShape.Capsule, new Vector3(0f, 0.38f, -0.2f), new Vector3(0.3f, 0.5f, 0.3f), new Color(0.5f, 0.58f, 0.68f));
                break;
            case "Gpe_Breakable_ChengShi_YiGeDan":
                var bigSteel = new Color(0.55f, 0.62f, 0.72f);
                ViewParts.Shape(left, "Shell", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.5f, 0f), new Vector3(0.5f, 0.95f, 0.7f), bigSteel);
                ViewParts.Shape(right, "Shell", PrimitiveShape.Sphere, new Vector3(0.1f, 0.5f, 0f), new Vector3(0.5f, 0.95f, 0.7f), bigSteel);
                // At 0.74 wide the band stands 0.02 out from the shell's widest part, 0.7 across
                // at the same height of 0.5. It is not split, so the left half takes it along.
                ViewParts.Shape(left, "Band", PrimitiveShape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.74f, 0.07f, 0.74f), new Color(0.2f, 0.95f, 1f));
                ViewParts.Shape(right, "Bolt", PrimitiveShape.Sphere, new Vector3(0f, 0.98f, 0f), new Vector3(0.12f, 0.08f, 0.12f), new Color(1f, 0.55f, 0.05f));
                break;
            case "Gpe_Breakable_KongMuXiang":
                var pale = new Color(0.82f, 0.66f, 0.42f);
                ViewParts.Shape(left, "Side", PrimitiveShape.Box, new Vector3(-0.2f, 0.4f, 0f), new Vector3(0.4f, 0.8f, 0.9f), pale);
                ViewParts.Shape(right, "Side", PrimitiveShape.Box, new Vector3(0.2f, 0.4f, 0f), new Vector3(0.4f, 0.8f, 0.9f), pale);
                // The sides are solid boxes, so the opening is only drawn: a dark plate rises 0.01
                // above their top at 0.8, and being 0.8 deep on a 0.9 box it leaves a pale rim at
                // front and back.
                ViewParts.Shape(left, "Hollow", PrimitiveShape.Box, new Vector3(-0.15f, 0.78f, 0f), new Vector3(0.3f, 0.06f, 0.8f), new Color(0.18f, 0.12f, 0.06f));
                ViewParts.Shape(right, "Hollow", PrimitiveShape.Box, new Vector3(0.15f, 0.78f, 0f), new Vector3(0.3f, 0.06f, 0.8f), new Color(0.18f, 0.12f, 0.06f));
                ViewParts.Shape(right, "Board", PrimitiveShape.Box, new Vector3(0.3f, 0.95f, 0.1f), new Vector3(0.7f, 0.05f, 0.25f), pale, new Vector3(0f, 20f, 30f));
                break;
            case "Gpe_Breakable_ManMuXiang":
                var dark = new Color(0.48f, 0.3f, 0.14f);
                ViewParts.Shape(left, "Side", PrimitiveShape.Box, new Vector3(-0.25f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 1.05f), dark);
                ViewParts.Shape(right, "Side", PrimitiveShape.Box, new Vector3(0.25f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 1.05f), dark);
                ViewParts.Shape(left, "Band", PrimitiveShape.Box, new Vector3(-0.25f, 0.45f, -0.53f), new Vector3(0.5f, 0.1f, 0.02f), new Color(0.25f, 0.25f, 0.28f));
                ViewParts.Shape(right, "Band", PrimitiveShape.Box, new Vector3(0.25f, 0.45f, -0.53f), new Vector3(0.5f, 0.1f, 0.02f), new Color(0.25f, 0.25f, 0.28f));
                // The straw starts at 0.89, just inside the box top at 0.9, so no gap shows under
                // it. It covers the left half only; the coins lie on the right.
                ViewParts.Shape(left, "Straw", PrimitiveShape.Box, new Vector3(-0.2f, 0.93f, 0f), new Vector3(0.4f, 0.08f, 0.9f), new Color(0.95f, 0.85f, 0.4f));
                ViewParts.Shape(right, "Coin", PrimitiveShape.Cylinder, new Vector3(0.2f, 0.96f, 0.15f), new Vector3(0.18f, 0.04f, 0.18f), new Color(1f, 0.82f, 0.1f), new Vector3(20f, 0f, 0f));
                ViewParts.Shape(right, "Coin", PrimitiveShape.Cylinder, new Vector3(0.1f, 0.97f, -0.2f), new Vector3(0.18f, 0.04f, 0.18f), new Color(1f, 0.82f, 0.1f), new Vector3(-15f, 0f, 10f));
                break;
            // Draws the apple, the one key of Kinds with no case of its own.
            default:
                var apple = new Color(0.85f, 0.12f, 0.15f);
                ViewParts.Shape(left, "Half", PrimitiveShape.Sphere, new Vector3(-0.08f, 0.38f, 0f), new Vector3(0.6f, 0.72f, 0.76f), apple);
                ViewParts.Shape(right, "Half", PrimitiveShape.Sphere, new Vector3(0.08f, 0.38f, 0f), new Vector3(0.6f, 0.72f, 0.76f), apple);
                ViewParts.Shape(right, "Stem", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 0.16f, 0.05f), new Color(0.4f, 0.25f, 0.1f));
                ViewParts.Shape(right, "Leaf", PrimitiveShape.Box, new Vector3(0.1f, 0.84f, 0f), new Vector3(0.18f, 0.03f, 0.1f), new Color(0.3f, 0.75f, 0.25f), new Vector3(0f, 0f, 20f));
                break;
        }

        // Hung on the template and not on Pieces, so PropLook's shaking and tipping leave the hit
        // volume where it is.
        var body = ViewParts.Child(template, "BodyCollision", Vector3.Zero);
        body.Layer = (int)CollisionLayer.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = kind.Radius;
        capsule.Height = h;
        // Raising the centre by half the height puts the capsule's foot at ground level: for the
        // jar, 0.45 for a height of 0.9.
        capsule.Center = new Vector3(0f, h / 2f, 0f);
        body.AddComponent<ColliderMarker>();
        var obstacle = template.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(kind.Radius * 2f, h, kind.Radius * 2f);
        obstacle.Center = new Vector3(0f, h / 2f, 0f);
        // Carving cuts the box out of the navigation mesh, so agents plan paths around the prop
        // instead of only steering away from it.
        obstacle.Carving = true;
        // Named after the enum members because the collector added below gathers its points by
        // name; both children must exist before CollectByName runs. The head point floats 0.2
        // above the prop, at 1.1 for the jar.
        ViewParts.Child(template, nameof(MountPointType.Head), new Vector3(0f, h + 0.2f, 0f));
        ViewParts.Child(template, nameof(MountPointType.BodyCenter), new Vector3(0f, h / 2f, 0f));
        template.AddComponent<MountPointCollector>().CollectByName();
        // The break clip lasts BreakSeconds, the same value PropLook divides the state's elapsed
        // time by, so clip and fall keep one length. Halfway, at 0.225 seconds, the halves have
        // turned 0.7 radians each.
        template.AddComponent<Animator>().Controller = AnimatorControllerAsset.Create(EnemyAnimator.Build(template.Name,
            [new("Idle", 1f, true), new("BreakUp", BreakSeconds)]), "views/" + template.Name);
        template.AddComponent<AudioSource>();
        template.AddComponent<DamageHandler>();
        template.AddComponent<CollisionCollector>();
        var prop = template.AddComponent<GpeDestrucible>();
        prop.DefaultHP = kind.Hp;
        prop._dropDelay = kind.DropDelay;
        prop._needMoveNavAtLast = true;
        prop._hurtEffect = EffectType.Gpe_BeHit_Normal;
        // Reads back the Animator added above, so that step has to stay ahead of this one.
        prop._animator = template.GetComponent<Animator>();
        // Its Awake looks up the GpeDestrucible and the pieces, so it is added once both exist.
        template.AddComponent<PropLook>();
        template.AddComponent<LogicObjectView>().Reset();
    }
}
