/*
 * Builds the normal, elite and boss marker templates and animates their rings. Each ViewBuilder
 * method hands its template to one shared routine with its own colour and base size. That routine
 * hangs two flat cylinders under the template and puts MarkerPulse on the outer one.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Levels;

/// <summary>The spawn markers shown on a cell before a wave's monster appears there: a pulsing ring on the ground.</summary>
public static class SpawnMarkerViews
{
    [ViewBuilder("views/markers/Normal")]
    private static void BuildNormal(GameObject template) => Build(template, new Color(0.95f, 0.3f, 0.25f), 0.9f);

    [ViewBuilder("views/markers/Elite")]
    private static void BuildElite(GameObject template) => Build(template, new Color(1f, 0.65f, 0.15f), 1.2f);

    [ViewBuilder("views/markers/Boss")]
    private static void BuildBoss(GameObject template) => Build(template, new Color(0.75f, 0.25f, 0.95f), 2f);

    private static void Build(GameObject template, Color colour, float size)
    {
        var ring = new GameObject("Ring");
        ring.Transform.SetParent(template.Transform, false);
        var outer = ring.AddComponent<ShapeRenderer>();
        outer.Shape = PrimitiveShape.Cylinder;
        outer.Size = new Vector3(size, 0.03f, size);
        outer.Center = new Vector3(0f, 0.03f, 0f);
        outer.Color = colour.WithAlpha(0.85f);
        var inner = new GameObject("Core");
        inner.Transform.SetParent(template.Transform, false);
        var dot = inner.AddComponent<ShapeRenderer>();
        dot.Shape = PrimitiveShape.Cylinder;
        // The core is 45% of the ring's width, 0.54 for the elite's 1.2; being thicker and centred
        // higher, its top clears the ring's.
        dot.Size = new Vector3(size * 0.45f, 0.04f, size * 0.45f);
        dot.Center = new Vector3(0f, 0.04f, 0f);
        dot.Color = Color.Lerp(colour, Color.White, 0.4f);
        // Ring and core are siblings, so scaling the ring leaves the core's size alone.
        ring.AddComponent<MarkerPulse>();
        template.AddComponent<ObjectView>().Reset();
    }
}

/// <summary>Swells and shrinks its object twice a second.</summary>
public sealed class MarkerPulse : Behaviour
{
    protected override void Update()
    {
        // The scale runs from 0.85 to 1.15, peaking first at 0.125 s, where the sine's angle is a
        // quarter turn.
        var k = 1f + 0.15f * MathF.Sin(Time.TimeSinceStart * MathF.Tau * 2f);
        Transform.LocalScale = new Vector3(k, 1f, k);
    }
}
