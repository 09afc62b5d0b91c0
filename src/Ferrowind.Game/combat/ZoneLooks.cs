/*
 * Builds the shapes that stand over a striking zone's ground mark, one arrangement of primitives
 * per look, with the reach taken from the record's radius. Build hangs them under a single child
 * and calls Motion on that child or on a part below it, so the zone's root keeps its own
 * transform. Round spaces the ringed looks evenly, and Brighten and Darken derive the second tones
 * from the record's one colour. MarkAlpha is used apart from Build: ZoneViews.BuildStriking reads
 * it for the ground mark, then calls Build on the same template.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Draws a striking zone's silhouette from its look, over the ground mark of its reach: the parts hang under a child
/// "Look", whose motion (spin, pulse) the zone's own logic never touches.
/// </summary>
public static class ZoneLooks
{
    /// <summary>The ground mark's opacity under a look (the plain disc keeps the template's).</summary>
    public static float MarkAlpha(ZoneLook look) => look == ZoneLook.Disc ? 1f : 0.45f;

    public static void Build(GameObject template, ZoneTemplateR record)
    {
        // The ground mark already is the disc, so such a template gets no "Look" child at all.
        if (record.Look == ZoneLook.Disc)
            return;
        // The record's alpha is dropped so that the parts below set their opacity outright; the
        // ground mark still uses it, multiplied by MarkAlpha.
        var colour = EffectViews.ToColour(record.Color).WithAlpha(1f);
        var light = Brighten(colour, 0.55f);
        var r = record.Radius;
        var look = ViewParts.Child(template, "Look", Vector3.Zero);
        switch (record.Look)
        {
            case ZoneLook.Blast:
                // Sizes are full extents: at radius 2 the dome is 3.4 wide and 2.2 high, and being
                // centred on the ground it rises 1.1 above it.
                ViewParts.Shape(look, "Dome", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(r * 1.7f, r * 1.1f, r * 1.7f), colour.WithAlpha(0.55f));
                ViewParts.Shape(look, "Core", PrimitiveShape.Sphere, new Vector3(0f, r * 0.15f, 0f), new Vector3(r * 0.8f), light.WithAlpha(0.85f));
                Motion(look, spin: 0f, pulse: 0.25f, speed: 20f);
                break;
            case ZoneLook.Coins:
                ViewParts.Shape(look, "Dome", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(r * 1.2f, r * 0.8f, r * 1.2f), colour.WithAlpha(0.45f));
                // The coins get a child of their own so that they can spin without turning the
                // dome; the pulse on the parent still carries down to both.
                var coins = ViewParts.Child(look, "Coins", new Vector3(0f, r * 0.45f, 0f));
                for (var i = 0; i < 8; i++)
                {
                    var (at, turn) = Round(i, 8, r * 0.8f);
                    // The 90 degree pitch tips the thin cylinder on its edge, and the turn is the
                    // angle that placed it.
                    ViewParts.Shape(coins, "Coin" + i, PrimitiveShape.Cylinder, at, new Vector3(r * 0.3f, r * 0.05f, r * 0.3f), light, new Vector3(90f, turn, 0f));
                }
                Motion(coins, spin: 360f, pulse: 0f);
                Motion(look, spin: 0f, pulse: 0.2f, speed: 18f);
                break;
            case ZoneLook.Shards:
                for (var i = 0; i < 7; i++)
                {
                    var (at, turn) = Round(i, 7, r * 0.45f);
                    ViewParts.Shape(look, "Shard" + i, PrimitiveShape.Box, at + new Vector3(0f, r * 0.35f, 0f), new Vector3(r * 0.16f, r * 0.8f, r * 0.16f), light.WithAlpha(0.85f), new Vector3(-28f, turn, 0f));
                }
                // Taller than the shards and centred at 0.45 of the radius with a height of 0.95,
                // so its foot sinks slightly into the mark and leaves no gap.
                ViewParts.Shape(look, "Heart", PrimitiveShape.Box, new Vector3(0f, r * 0.45f, 0f), new Vector3(r * 0.22f, r * 0.95f, r * 0.22f), light, new Vector3(0f, 45f, 0f));
                break;
            case ZoneLook.Storm:
                var ring = ViewParts.Child(look, "Whirl", new Vector3(0f, 0.9f, 0f));
                for (var i = 0; i < 10; i++)
                {
                    var (at, turn) = Round(i, 10, r * 0.75f);
                    // The remainder staggers the heights at 0, 0.3 and 0.6. The shards keep a
                    // fixed size, so a larger radius widens the ring but does not thicken it.
                    ViewParts.Shape(ring, "Shard" + i, PrimitiveShape.Box, at + new Vector3(0f, (i % 3) * 0.3f, 0f), new Vector3(0.14f, 0.55f, 0.14f), light.WithAlpha(0.8f), new Vector3(35f, turn, 20f));
                }
                ViewParts.Shape(ring, "Veil", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(r * 1.7f, 1.2f, r * 1.7f), colour.WithAlpha(0.18f));
                Motion(ring, spin: 150f, pulse: 0f);
                break;
            case ZoneLook.Flames:
                for (var i = 0; i < 8; i++)
                {
                    var (at, _) = Round(i, 8, r * 0.8f);
                    // A child per flame lets each pulse by itself; the speeds run from 11 to 18,
                    // which keeps the tongues out of step.
                    var tongue = ViewParts.Child(look, "Flame" + i, at);
                    ViewParts.Shape(tongue, "Tongue", PrimitiveShape.Capsule, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.8f + (i % 2) * 0.3f, 0.3f), i % 2 == 0 ? colour : light);
                    Motion(tongue, spin: 0f, pulse: 0.25f, speed: 11f + i);
                }
                break;
            case ZoneLook.Talisman:
                var charm = ViewParts.Child(look, "Charm", new Vector3(0f, 1.3f, 0f));
                ViewParts.Shape(charm, "Paper", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.5f, 0.85f, 0.04f), new Color(0.98f, 0.92f, 0.7f));
                // The paper's face lies at z 0.02 and the seal spans 0.02 to 0.04, so it rests on
                // one side and does not vanish inside the sheet.
                ViewParts.Shape(charm, "Seal", PrimitiveShape.Box, new Vector3(0f, 0.05f, 0.03f), new Vector3(0.3f, 0.5f, 0.02f), colour);
                ViewParts.Shape(charm, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.2f), light.WithAlpha(0.25f));
                Motion(charm, spin: 90f, pulse: 0.1f, speed: 4f);
                // The charm has a fixed size, so this rim, twice the radius across, is the part
                // that shows the reach.
                ViewParts.Shape(look, "Rim", PrimitiveShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(r * 2f, 0.06f, r * 2f), light.WithAlpha(0.35f));
                break;
            case ZoneLook.Spikes:
                for (var i = 0; i < 9; i++)
                {
                    var (at, turn) = Round(i, 9, r * 0.8f);
                    // Gives heights of 0.7, 1.05 and 1.4 in turn; raising the rock by half its
                    // height below stands it on the ground.
                    var tall = 0.7f + (i % 3) * 0.35f;
                    ViewParts.Shape(look, "Rock" + i, PrimitiveShape.Box, at + new Vector3(0f, tall * 0.5f, 0f), new Vector3(0.35f, tall, 0.35f), i % 2 == 0 ? colour : Darken(colour, 0.7f), new Vector3(8f, turn + 45f, 0f));
                }
                break;
            case ZoneLook.Hammer:
                var hammer = ViewParts.Child(look, "Hammer", new Vector3(0f, 0.9f, 0f));
                ViewParts.Shape(hammer, "Head", PrimitiveShape.Box, Vector3.Zero, new Vector3(r * 0.9f, r * 0.5f, r * 0.5f), light);
                // Slightly deeper and taller than the head (0.55 against 0.5 of the radius),
                // otherwise it would be hidden inside it.
                ViewParts.Shape(hammer, "Band", PrimitiveShape.Box, Vector3.Zero, new Vector3(r * 0.3f, r * 0.55f, r * 0.55f), Darken(colour, 0.6f));
                ViewParts.Shape(hammer, "Haft", PrimitiveShape.Cylinder, new Vector3(0f, r * 0.7f, 0f), new Vector3(0.18f, r * 1.1f, 0.18f), Darken(colour, 0.5f));
                ViewParts.Shape(look, "Crack", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(r * 1.2f, 0.05f, r * 1.2f), Darken(colour, 0.45f));
                Motion(look, spin: 0f, pulse: 0.12f, speed: 16f);
                break;
            case ZoneLook.Bell:
                var bell = ViewParts.Child(look, "Bell", new Vector3(0f, 1.8f, 0f));
                // The parts of the bell are in its own units and grow with this scale: radius 4
                // gives 1.8, while a radius below about 2.2 stays at 1 so that the bell remains
                // readable.
                bell.Transform.LocalScale = new Vector3(MathF.Max(1f, r * 0.45f));
                ViewParts.Shape(bell, "Crown", PrimitiveShape.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.55f), light);
                ViewParts.Shape(bell, "Skirt", PrimitiveShape.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(0.85f, 0.6f, 0.85f), light);
                ViewParts.Shape(bell, "Lip", PrimitiveShape.Cylinder, new Vector3(0f, -0.42f, 0f), new Vector3(1f, 0.08f, 1f), Darken(light, 0.8f));
                var waves = ViewParts.Child(look, "Waves", Vector3.Zero);
                Motion(waves, spin: 0f, pulse: 0.15f, speed: 10f);
                // Counts from 1 because the index is a factor of the width: 0.6, 1.2 and 1.8 times
                // the radius, at opacities 0.4, 0.3 and 0.2. The 0.05 height step exceeds the 0.04
                // thickness, so the discs do not overlap.
                for (var i = 1; i <= 3; i++)
                    ViewParts.Shape(waves, "Wave" + i, PrimitiveShape.Cylinder, new Vector3(0f, 0.05f * i, 0f), new Vector3(r * 0.6f * i, 0.04f, r * 0.6f * i), light.WithAlpha(0.5f - i * 0.1f));
                break;
        }
    }

    /// <summary>
    /// Place and turn in degrees of one item on a level circle. Index 0 lies on +Z and the turn
    /// goes towards +X: index 2 of 8 gives 90 degrees and (radius, 0, 0). The count must not be
    /// zero.
    /// </summary>
    private static (Vector3 At, float Turn) Round(int index, int count, float radius)
    {
        var turn = index * 360f / count;
        var a = turn * MathF.PI / 180f;
        return (new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), turn);
    }

    /// <summary>
    /// Adds a new component at each call, so call it once per part. The default speed serves the
    /// parts that only spin, where the pulse is 0.
    /// </summary>
    private static void Motion(GameObject part, float spin, float pulse, float speed = 9f)
    {
        var motion = part.AddComponent<ProjectileMotion>();
        motion.Spin = spin;
        motion.Pulse = pulse;
        motion.PulseSpeed = speed;
    }

    /// <summary>
    /// Moves each channel the share t of its way to white, so it cannot pass 1 for t up to 1: 0.4
    /// with t 0.55 becomes 0.73. Alpha is kept.
    /// </summary>
    private static Color Brighten(Color c, float t) => new(c.R + (1f - c.R) * t, c.G + (1f - c.G) * t, c.B + (1f - c.B) * t, c.A);

    private static Color Darken(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
