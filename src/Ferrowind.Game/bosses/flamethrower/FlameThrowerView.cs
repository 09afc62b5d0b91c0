/*
 * Assembles a boss model from primitive shapes and animates it by state name. Build creates the
 * hierarchy once on a template, then hands the joints that must move to the FlameThrowerFigure on
 * that template. The figure overrides two hooks: Pose adjusts the tilt and scale passed in by
 * reference, and Parts writes the head, jet, belly and arm transforms directly. Both match the
 * states "Sprint", "FireMeteor" and "Flame" by exact string, so a renamed state silently falls
 * back to the resting look.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.FlameThrower;

/// <summary>
/// The flame-thrower's view built in code: a hulking iron furnace-golem, charcoal plates over a glowing orange
/// belly, two fuel tanks on its back and a flame nozzle for a face, over a scorched ring. Its nozzle flares and
/// sweeps left to right for the flames, its arms rise with the belly blazing for the meteors, and it crouches low
/// for the dash.
/// </summary>
public static class FlameThrowerView
{
    /// <summary>
    /// Passed on separately from the shapes, so changing it resizes nothing; the helm, centred at 3
    /// and 0.7 tall, tops out at 3.35, just under it.
    /// </summary>
    public const float Height = 3.4f;
    public const float Radius = 1.2f;

    private static readonly Color Iron = new(0.22f, 0.2f, 0.22f);
    private static readonly Color IronLight = new(0.38f, 0.34f, 0.34f);
    private static readonly Color Fire = new(1f, 0.45f, 0.08f);
    private static readonly Color Tank = new(0.7f, 0.15f, 0.1f);

    [ViewBuilder("views/Monster_JingYing_SenLin_JiSiMo")]
    private static void Build(GameObject template)
    {
        // Hangs on the template rather than on the model, so moving or tilting the model leaves
        // the ring flat on the ground.
        ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(3.6f, 0.02f, 3.6f), new Color(0.3f, 0.08f, 0.02f, 0.45f));
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        ViewParts.Shape(model, "Body", PrimitiveShape.Box, new Vector3(0f, 1.9f, 0f), new Vector3(2f, 1.8f, 1.4f), Iron);
        var belly = ViewParts.Shape(model, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 1.8f, 0.62f), new Vector3(1f, 0.9f, 0.3f), Fire);
        ViewParts.Shape(model, "Grate", PrimitiveShape.Box, new Vector3(0f, 1.8f, 0.78f), new Vector3(1.1f, 0.1f, 0.05f), Iron);
        ViewParts.Shape(model, "Hips", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 0.5f, 1.1f), IronLight);
        ViewParts.Shape(model, "LegL", PrimitiveShape.Box, new Vector3(-0.55f, 0.35f, 0f), new Vector3(0.6f, 0.7f, 0.7f), Iron);
        ViewParts.Shape(model, "LegR", PrimitiveShape.Box, new Vector3(0.55f, 0.35f, 0f), new Vector3(0.6f, 0.7f, 0.7f), Iron);
        ViewParts.Shape(model, "TankL", PrimitiveShape.Capsule, new Vector3(-0.5f, 2.1f, -0.9f), new Vector3(0.55f, 1.5f, 0.55f), Tank);
        ViewParts.Shape(model, "TankR", PrimitiveShape.Capsule, new Vector3(0.5f, 2.1f, -0.9f), new Vector3(0.55f, 1.5f, 0.55f), Tank);
        // An unscaled joint: helm, nozzle, jet and eyes are placed relative to it, so turning it
        // swings them together.
        var head = ViewParts.Child(model, "Head", new Vector3(0f, 3f, 0.1f));
        ViewParts.Shape(head, "Helm", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.9f, 0.7f, 0.9f), IronLight);
        ViewParts.Shape(head, "Nozzle", PrimitiveShape.Cylinder, new Vector3(0f, -0.05f, 0.65f), new Vector3(0.4f, 0.5f, 0.4f), Iron, new Vector3(90f, 0f, 0f));
        var jet = ViewParts.Shape(head, "Jet", PrimitiveShape.Sphere, new Vector3(0f, -0.05f, 1.05f), new Vector3(0.35f, 0.35f, 0.6f), new Color(1f, 0.85f, 0.3f));
        ViewParts.Shape(head, "EyeL", PrimitiveShape.Box, new Vector3(-0.22f, 0.15f, 0.46f), new Vector3(0.16f, 0.08f, 0.04f), Fire);
        ViewParts.Shape(head, "EyeR", PrimitiveShape.Box, new Vector3(0.22f, 0.15f, 0.46f), new Vector3(0.16f, 0.08f, 0.04f), Fire);
        var arms = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // The joint sits at the shoulder and the shapes hang below it, so a rotation swings
            // the whole arm from the top.
            var arm = ViewParts.Child(model, i == 0 ? "ArmL" : "ArmR", new Vector3(side * 1.2f, 2.6f, 0f));
            ViewParts.Shape(arm, "Upper", PrimitiveShape.Box, new Vector3(0f, -0.6f, 0f), new Vector3(0.5f, 1.3f, 0.5f), IronLight);
            ViewParts.Shape(arm, "Fist", PrimitiveShape.Box, new Vector3(0f, -1.35f, 0.1f), new Vector3(0.65f, 0.5f, 0.65f), Iron);
            arms[i] = arm.Transform;
        }
        // Must run before the figure is fetched below, which is used without a null check.
        MonsterBossView.Parts<Ferrowind.Game.Enemies.Enemy, FlameThrowerFigure>(template, ObjectType.Monster_JingYing_SenLin_JiSiMo, Radius, Height, model.Transform);
        var figure = template.GetComponent<FlameThrowerFigure>()!;
        figure.Head = head.Transform;
        figure.Jet = jet.Transform;
        figure.Belly = belly.Transform;
        figure.Arms = arms;
    }
}

/// <summary>The flame-thrower's poses: the nozzle sweeping and flaring, the arms raised for meteors, a low crouch to dash.</summary>
public sealed class FlameThrowerFigure : MonsterBossFigure
{
    /// <summary>
    /// Build fills these joints; until then Parts skips the null ones and loops over no arms.
    /// </summary>
    public Transform? Head;
    public Transform? Jet;
    public Transform? Belly;
    public Transform[] Arms = [];

    /// <summary>
    /// States without a case keep the values passed in, and lift is left alone in all of them.
    /// </summary>
    protected override void Pose(string state, float t, float now, ref Vector3 tilt, ref float lift, ref Vector3 scale)
    {
        switch (state)
        {
            case "Sprint":
                // Ramps up and holds: 7.5 at t = 0.1, the full 25 from t = 1/3, while the squash
                // below applies at once.
                tilt.X = 25f * MathF.Min(1f, t * 3f);
                scale = new Vector3(1.05f, 0.9f, 1.1f);
                break;
            case "FireMeteor":
                tilt.X = -8f;
                break;
        }
    }

    protected override void Parts(string state, float t, float now)
    {
        // Sweeps 0.8 radians (about 46 degrees) to either side, and faces straight ahead again as
        // soon as the state ends.
        if (Head is not null)
            Head.LocalRotation = state == "Flame" ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.8f * MathF.Sin(now * 4f)) : Quaternion.Identity;
        // The flare's length flickers between 1.8 and 3; the scale is assigned, not multiplied, so
        // repeated calls do not build up.
        if (Jet is not null)
            Jet.LocalScale = state == "Flame" ? new Vector3(1.6f, 1.6f, 2.4f + 0.6f * MathF.Sin(now * 30f)) : new Vector3(0.4f);
        // Pulses between 1.08 and 1.32 in the two fire states.
        if (Belly is not null)
            Belly.LocalScale = new Vector3(state is "FireMeteor" or "Flame" ? 1.2f + 0.12f * MathF.Sin(now * 18f) : 1f);
        for (var i = 0; i < Arms.Length; i++)
        {
            // Negative angles swing the arms forward and up: -2.6 radians lifts them above the
            // shoulders by t = 1/3, and -1 holds them out in front. Otherwise they sway, with i
            // shifting the second arm by one radian so the two do not move in step.
            var raise = state == "FireMeteor" ? -2.6f * MathF.Min(1f, t * 3f) : state == "Sprint" ? -1f : 0.25f * MathF.Sin(now * 2f + i);
            Arms[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, raise);
        }
    }
}
