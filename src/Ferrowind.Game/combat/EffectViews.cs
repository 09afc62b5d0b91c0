/*
 * Turns one EffectPartR into children and components of a template GameObject. Build picks shapes
 * and particles by the part's Look, adds an Effector to play and animate them, then shifts the
 * children by the part's Offset. Shapes and particle systems go on before the Effector, because
 * its Awake collects those under it and remembers the shapes' colours. Nothing is started here:
 * the sizes and colours set are the full values the Effector scales and fades from once played.
 * The class keeps no state.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Combat;

/// <summary>Builds the look of one effect part in code: shapes that swell and fade, particles and lines in the part's colour.</summary>
public static class EffectViews
{
    /// <summary>
    /// Expects a template that holds no other part: a second call would add another effector to the
    /// same object, and its offset would also shift the first part's children.
    /// </summary>
    public static void Build(GameObject template, EffectPartR part)
    {
        var colour = ToColour(part.Color);
        var size = part.Size;
        IEffector effector;
        switch (part.Look)
        {
            case EffectLook.Burst:
                Particles(template, colour, size, part.Duration, burst: 18, rate: 0f, speed: size * 6f, rise: 0f);
                Shape(template, PrimitiveShape.Sphere, new Vector3(size), colour.WithAlpha(colour.A * 0.7f));
                effector = Effector(template, part, grow: 0.3f, fade: true);
                break;
            case EffectLook.Flash:
                Shape(template, PrimitiveShape.Sphere, new Vector3(size * 2f), colour);
                effector = Effector(template, part, grow: 0.3f, fade: true);
                break;
            case EffectLook.Ring:
                Shape(template, PrimitiveShape.Cylinder, new Vector3(size * 2f, 0.04f, size * 2f), colour);
                effector = Effector(template, part, grow: 0.15f, fade: true);
                break;
            case EffectLook.Aura:
                Shape(template, PrimitiveShape.Cylinder, new Vector3(size * 2f, 0.03f, size * 2f), colour.WithAlpha(colour.A * 0.6f));
                // The lifetime is a fixed 1 second, not part.Duration, which goes unchecked for
                // looping parts; Trail does the same with 0.35.
                Particles(template, colour, size, 1f, burst: 0, rate: 14f, speed: 0.3f, rise: -1.5f);
                effector = Effector(template, part, grow: 0.85f, fade: true);
                break;
            case EffectLook.Trail:
                Shape(template, PrimitiveShape.Sphere, new Vector3(size * 2f), colour);
                Particles(template, colour, size * 0.6f, 0.35f, burst: 0, rate: 40f, speed: 0.4f, rise: 0f);
                effector = Effector(template, part, grow: 1f, fade: false);
                break;
            case EffectLook.Pillar:
                var pillar = Shape(template, PrimitiveShape.Cylinder, new Vector3(size * 0.6f, size * 3f, size * 0.6f), colour);
                // Half the height, so the base stands on the origin: at size 2 the cylinder is 6
                // high and centred at 3.
                pillar.Center = new Vector3(0f, size * 1.5f, 0f);
                Particles(template, colour, size, part.Duration, burst: 12, rate: 0f, speed: size * 3f, rise: -2f);
                effector = Effector(template, part, grow: 0.2f, fade: true);
                break;
            case EffectLook.Warning:
                Shape(template, PrimitiveShape.Cylinder, new Vector3(size * 2f, 0.02f, size * 2f), colour.WithAlpha(colour.A * 0.5f));
                // A looping warning pulses between 0.9 and 1 of its size. A timed one spreads from
                // 0.05 to full by the square root of elapsed time, so a quarter of the way through
                // it is at 0.05 + 0.95 * 0.5 = 0.525.
                effector = Effector(template, part, grow: part.Loop ? 0.9f : 0.05f, fade: true);
                break;
            case EffectLook.Launcher:
                Launcher(template, part, colour);
                effector = Effector(template, part, grow: 0.6f, fade: true);
                break;
            case EffectLook.Cage:
                Cage(template, part, colour);
                effector = Effector(template, part, grow: 0.8f, fade: true);
                break;
            case EffectLook.Slash:
                Slash(template, colour, size);
                Particles(template, colour, size * 0.5f, part.Duration, burst: 10, rate: 0f, speed: size * 4f, rise: 0f);
                effector = Effector(template, part, grow: 0.35f, fade: true);
                break;
            case EffectLook.Thrust:
                var spike = Shape(template, PrimitiveShape.Box, new Vector3(0.14f, 0.07f, size), colour);
                // Centred at half its length, the spike runs from the origin to size along z,
                // where the tip and its particles sit.
                spike.Transform.LocalPosition = new Vector3(0f, 0f, size * 0.5f);
                var tip = Shape(template, PrimitiveShape.Sphere, new Vector3(0.35f), colour);
                tip.Transform.LocalPosition = new Vector3(0f, 0f, size);
                Particles(template, colour, 0.35f, part.Duration, burst: 8, rate: 0f, speed: 2.5f, rise: 0f).Transform.LocalPosition = new Vector3(0f, 0f, size);
                effector = Effector(template, part, grow: 0.2f, fade: true);
                break;
            // Looks without a case of their own become a line, which is a component on the
            // template itself and not a child.
            default:
                var line = template.AddComponent<LineRenderer>();
                line.StartColor = colour;
                line.EndColor = colour.WithAlpha(colour.A * 0.4f);
                line.StartWidth = size * 0.3f;
                line.EndWidth = size * 0.15f;
                var lineEffector = template.AddComponent<LineRendereEffector>();
                lineEffector.LineRenderer = line;
                Manage(lineEffector, part);
                effector = lineEffector;
                break;
        }
        _ = effector;
        // Matches exactly three numbers, so null or another length leaves the part in place.
        // Adding keeps the places given above, and grandchildren such as launch points move with
        // their parents.
        if (part.Offset is [var right, var up, var forward])
            for (var i = 0; i < template.Transform.ChildCount; i++)
                template.Transform.GetChild(i).LocalPosition += new Vector3(right, up, forward);
    }

    // Seven flat blades on an arc from 60 degrees left to 60 degrees right, each along the arc.
    private static void Slash(GameObject template, Color colour, float radius)
    {
        const int Blades = 7;
        for (var i = 0; i < Blades; i++)
        {
            // Steps of 20 degrees: -60, -40, -20, 0, 20, 40, 60. Neighbours lie about 0.35 radius
            // apart and a blade is 0.42 radius long, so they overlap without gaps.
            var degrees = -60f + 120f * i / (Blades - 1);
            var angle = degrees * MathF.PI / 180f;
            // Depth falls from 0.22 in the middle to 0.12 at the ends, and alpha drops to half
            // there.
            var blade = Shape(template, PrimitiveShape.Box, new Vector3(radius * 0.42f, 0.05f, 0.12f + 0.1f * (1f - MathF.Abs(degrees) / 60f)),
                colour.WithAlpha(colour.A * (1f - 0.5f * MathF.Abs(degrees) / 60f)));
            blade.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            blade.Transform.LocalRotation = Ferrowind.Engine.Mathematics.Quaternions.Euler(0f, degrees, 0f);
        }
    }

    // The points first (under the child named by their count), then the ring they stand on.
    private static void Launcher(GameObject template, EffectPartR part, Color colour)
    {
        // The holder bears the name of the last point, one level above it: with Count 4, both are
        // PointName(4).
        var points = new GameObject(AutoSearchDamageZone.PointName(part.Count));
        points.Transform.SetParent(template.Transform, false);
        for (var i = 1; i <= part.Count; i++)
        {
            // Points are numbered from 1 but ring places from 0, so point 1 takes place 0.
            var (position, rotation) = ZoneViews.RingPlace(i - 1, part.Count, part.Size);
            var point = new GameObject(AutoSearchDamageZone.PointName(i));
            point.Transform.SetParent(points.Transform, false);
            point.Layer = 2;
            point.Transform.LocalPosition = position + new Vector3(0f, 0.6f, 0f);
            point.Transform.LocalRotation = rotation;
            // The renderer sits on the point itself, so the Effector's growth scales the point's
            // own transform.
            var tip = point.AddComponent<ShapeRenderer>();
            tip.Shape = PrimitiveShape.Capsule;
            tip.Size = new Vector3(0.24f, 0.24f, 0.7f);
            tip.Color = colour;
        }
        Shape(template, PrimitiveShape.Cylinder, new Vector3(part.Size * 2f, 0.03f, part.Size * 2f), colour.WithAlpha(colour.A * 0.45f));
    }

    // One fence piece per bar, in the bars' order and places (two posts and a rail), before anything else.
    private static void Cage(GameObject template, EffectPartR part, Color colour)
    {
        var length = ZoneViews.BarLength(part.Count, part.Size);
        for (var i = 0; i < part.Count; i++)
        {
            var (position, rotation) = ZoneViews.RingPlace(i, part.Count, part.Size);
            var piece = new GameObject($"Piece{i}");
            // Pieces become the first children, so child i is bar i; the ground disc must stay
            // after them.
            piece.Transform.SetParent(template.Transform, false);
            piece.Transform.LocalPosition = position;
            piece.Transform.LocalRotation = rotation;
            // Three posts across the bar: at length 2 they stand at -0.6, 0 and 0.6. Being 2 high
            // and centred at 1, they rest on the ground, and the rail at 1.85 crosses just below
            // their tops.
            foreach (var side in new[] { -0.3f, 0f, 0.3f })
                PieceShape(piece, PrimitiveShape.Cylinder, new Vector3(side * length, 1f, 0f), new Vector3(0.14f, 2f, 0.14f), colour);
            PieceShape(piece, PrimitiveShape.Box, new Vector3(0f, 1.85f, 0f), new Vector3(length, 0.12f, 0.12f), colour * 0.8f);
        }
        Shape(template, PrimitiveShape.Cylinder, new Vector3(part.Size * 2f, 0.02f, part.Size * 2f), colour.WithAlpha(colour.A * 0.3f));
    }

    /// <summary>
    /// Puts each shape in a child of its own, so the Effector scales it about its own place and the
    /// piece's transform stays untouched.
    /// </summary>
    private static void PieceShape(GameObject piece, PrimitiveShape kind, Vector3 at, Vector3 size, Color colour)
    {
        var child = new GameObject(kind.ToString());
        child.Transform.SetParent(piece.Transform, false);
        child.Layer = 2;
        child.Transform.LocalPosition = at;
        var shape = child.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = colour;
    }

    /// <summary>
    /// Must come after the look's shapes and particles are in place. grow is the fraction of full
    /// size the shapes start from, or the low end of the pulse when looping.
    /// </summary>
    private static Effector Effector(GameObject template, EffectPartR part, float grow, bool fade)
    {
        var effector = template.AddComponent<Effector>();
        effector.ShapeGrowFrom = grow;
        effector.ShapeFade = fade;
        Manage(effector, part);
        return effector;
    }

    private static void Manage(Effector effector, EffectPartR part)
    {
        // Time_Custom makes the Effector deactivate itself after DesiredAliveTime. Manually gives
        // it an alive time of 0, so it ignores that value, pulses its shapes and runs until
        // stopped.
        effector.ManageType = part.Loop ? StopManageType.Manually : StopManageType.Time_Custom;
        effector.DesiredAliveTime = part.Duration;
    }

    private static ShapeRenderer Shape(GameObject template, PrimitiveShape kind, Vector3 size, Color colour)
    {
        var child = new GameObject(kind.ToString());
        child.Transform.SetParent(template.Transform, false);
        child.Layer = 2;
        var shape = child.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        // The size belongs in the renderer: the Effector overwrites the child's LocalScale while
        // it animates, so a size set there would be lost.
        shape.Size = size;
        shape.Color = colour;
        return shape;
    }

    /// <summary>
    /// Either burst or rate drives the emission. A negative rise becomes negative gravity, which
    /// lifts the particles.
    /// </summary>
    private static ParticleSystem Particles(GameObject template, Color colour, float size, float lifetime, int burst, float rate, float speed, float rise)
    {
        var child = new GameObject("Particles");
        child.Transform.SetParent(template.Transform, false);
        var particles = child.AddComponent<ParticleSystem>();
        var main = particles.Main;
        main.Duration = MathF.Max(lifetime, 0.1f);
        // A burst plays once; without one the system loops and emits at its rate.
        main.Loop = burst == 0;
        main.StartLifetime = new ParticleRange(lifetime * 0.5f, lifetime);
        main.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        main.StartSize = new ParticleRange(size * 0.25f, size * 0.45f);
        main.StartColor = colour;
        main.EndColor = colour.WithAlpha(0f);
        main.GravityModifier = rise;
        // Above what the looks here need: the largest burst is 18, and a trail's 40 a second
        // living at most 0.35 seconds keeps about 14 alive.
        main.MaxParticles = 64;
        // Effector.Play starts the systems, after clearing what an earlier run left.
        main.PlayOnAwake = false;
        particles.Emission.RateOverTime = rate;
        if (burst > 0)
            particles.Emission.AddBurst(new ParticleBurst(0f, burst));
        particles.Shape.Radius = size * 0.3f;
        return particles;
    }

    /// <summary>
    /// Three numbers give an alpha of 1; fewer than three throw.
    /// </summary>
    public static Color ToColour(float[] rgba) => new(rgba[0], rgba[1], rgba[2], rgba.Length > 3 ? rgba[3] : 1f);
}
