/*
 * Assembles a projectile's visible body from primitive shapes, with sizes and offsets as multiples
 * of the template's radius and tints derived from its colour. Build makes the body child, adds the
 * parts for the chosen look and, for looks that move, attaches a ProjectileMotion that animates
 * that child alone. Forward is the positive Z axis, which is where the spear carries its head.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Combat;

/// <summary>
/// Draws a projectile's body from its look: the parts hang under a child "Body", which the motion (spin, pulse)
/// turns and scales, so the flight controllers keep the root.
/// </summary>
public static class ProjectileLooks
{
    public static void Build(GameObject template, ProjectileTemplateR record)
    {
        var colour = EffectViews.ToColour(record.Color);
        var r = record.Radius;
        var body = ViewParts.Child(template, "Body", Vector3.Zero);
        switch (record.Look)
        {
            case ProjectileLook.Comet:
                // A glowing ball with its fading tail, drawn as one piece.
                ViewParts.Shape(body, "Comet", PrimitiveShape.Comet, Vector3.Zero, new Vector3(r * 1.6f), colour);
                // The body's scale swings between 0.88 and 1.12.
                body.AddComponent<ProjectileMotion>().Pulse = 0.12f;
                break;
            case ProjectileLook.Blade:
                ViewParts.Shape(body, "Hub", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(r * 0.55f, r * 0.22f, r * 0.55f), Darken(colour, 0.55f));
                // The two arms are the same bar with X and Z swapped, lying flat across the Y axis
                // that the body spins about.
                ViewParts.Shape(body, "ArmA", PrimitiveShape.Box, Vector3.Zero, new Vector3(r * 2.2f, r * 0.08f, r * 0.34f), colour);
                ViewParts.Shape(body, "ArmB", PrimitiveShape.Box, Vector3.Zero, new Vector3(r * 0.34f, r * 0.08f, r * 2.2f), colour);
                // Hooked tips make the spin readable.
                ViewParts.Shape(body, "TipA", PrimitiveShape.Box, new Vector3(r * 1.05f, 0f, r * 0.2f), new Vector3(r * 0.18f, r * 0.1f, r * 0.5f), Brighten(colour, 0.6f));
                ViewParts.Shape(body, "TipB", PrimitiveShape.Box, new Vector3(-r * 1.05f, 0f, -r * 0.2f), new Vector3(r * 0.18f, r * 0.1f, r * 0.5f), Brighten(colour, 0.6f));
                // TipC and TipD are the first two tips turned a quarter: (1.05, 0.2) in X and Z
                // becomes (-0.2, 1.05), with the size's X and Z swapped to match. All four hooks
                // therefore trail the same way round; changing one tip means changing the others.
                ViewParts.Shape(body, "TipC", PrimitiveShape.Box, new Vector3(-r * 0.2f, 0f, r * 1.05f), new Vector3(r * 0.5f, r * 0.1f, r * 0.18f), Brighten(colour, 0.6f));
                ViewParts.Shape(body, "TipD", PrimitiveShape.Box, new Vector3(r * 0.2f, 0f, -r * 1.05f), new Vector3(r * 0.5f, r * 0.1f, r * 0.18f), Brighten(colour, 0.6f));
                ViewParts.Shape(body, "Blur", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(r * 2.3f, r * 0.03f, r * 2.3f), colour.WithAlpha(0.22f));
                // 900 degrees a second is two and a half turns a second.
                body.AddComponent<ProjectileMotion>().Spin = 900f;
                break;
            case ProjectileLook.Spear:
                ViewParts.Shape(body, "Shaft", PrimitiveShape.Box, new Vector3(0f, 0f, -r * 1.2f), new Vector3(r * 0.22f, r * 0.22f, r * 4.4f), Darken(colour, 0.6f));
                ViewParts.Shape(body, "Head", PrimitiveShape.Box, new Vector3(0f, 0f, r * 1.3f), new Vector3(r * 0.5f, r * 0.16f, r * 1.0f), colour, new Vector3(0f, 45f, 0f));
                ViewParts.Shape(body, "Glint", PrimitiveShape.Sphere, new Vector3(0f, 0f, r * 1.6f), new Vector3(r * 0.6f), Brighten(colour, 0.6f).WithAlpha(0.7f));
                ViewParts.Shape(body, "Streak", PrimitiveShape.Box, new Vector3(0f, 0f, -r * 3.6f), new Vector3(r * 0.5f, r * 0.05f, r * 2.4f), colour.WithAlpha(0.3f));
                break;
            case ProjectileLook.Gust:
                for (var i = 0; i < 3; i++)
                {
                    // The three bars are yawed -32, 0 and 32 degrees.
                    var yaw = (i - 1) * 32f;
                    var angle = yaw * MathF.PI / 180f;
                    // Places the bars on a circle of radius 1.1r whose centre lies 1.1r behind the
                    // body, so the middle one sits at the origin and the outer ones fall back. For
                    // i = 0 that gives about x = -0.58r and z = -0.17r. Turning each bar by the
                    // same yaw keeps it along the curve.
                    var at = new Vector3(MathF.Sin(angle) * r * 1.1f, 0f, MathF.Cos(angle) * r * 1.1f - r * 1.1f);
                    ViewParts.Shape(body, "Arc" + i, PrimitiveShape.Box, at, new Vector3(r * 1.3f, r * 0.5f, r * 0.2f), colour.WithAlpha(i == 1 ? 0.75f : 0.5f), new Vector3(0f, yaw, 0f));
                }
                ViewParts.Shape(body, "Swirl", PrimitiveShape.Sphere, new Vector3(0f, 0f, -r * 0.6f), new Vector3(r * 1.2f, r * 0.5f, r * 1.2f), Brighten(colour, 0.5f).WithAlpha(0.35f));
                var gust = body.AddComponent<ProjectileMotion>();
                gust.Pulse = 0.2f;
                // The speed is in radians a second, so 14 gives about 2.2 swells a second.
                gust.PulseSpeed = 14f;
                break;
            // Bolt is drawn here, as is any look without a case of its own.
            default:
                ViewParts.Shape(body, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(r * 1.2f, r * 1.2f, r * 4f), colour);
                break;
        }
    }

    /// <summary>
    /// Moves each channel the share t of its way to 1 and keeps alpha: 0.5 with t = 0.6 becomes
    /// 0.8.
    /// </summary>
    private static Color Brighten(Color c, float t) => new(c.R + (1f - c.R) * t, c.G + (1f - c.G) * t, c.B + (1f - c.B) * t, c.A);

    private static Color Darken(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
