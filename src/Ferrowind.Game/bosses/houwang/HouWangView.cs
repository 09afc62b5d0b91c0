/*
 * Builds the boss's template from primitive shapes and then poses it frame by frame. Build puts
 * the body parts under a Model node and the staff under its own node inside it, adds the boss's
 * components, and hands both nodes to HouWangFigure. In LateUpdate the figure reads the state
 * machine's current state and its elapsed time and overwrites the transforms of the two nodes. It
 * only reads the fight and never steers it.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.HouWang;

/// <summary>
/// HouWang's view built in code: a golden-furred monkey king with a red cape, a crown band, a long tail and a red
/// staff, over a gold ring; the body heroes hit, the punch's volume, the mount points, the agent and its parts.
/// </summary>
public static class HouWangView
{
    /// <summary>
    /// Scales the shapes and also sets the pivot height HouWangFigure turns about, so the two stay
    /// matched when it changes.
    /// </summary>
    public const float Size = 2.1f;

    private static readonly Color Fur = new(0.8f, 0.56f, 0.2f);
    private static readonly Color Cape = new(0.8f, 0.12f, 0.1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.2f);

    [ViewBuilder("views/Boss_02_HouWang")]
    private static void Build(GameObject template)
    {
        const float s = Size;
        var height = s * 0.95f;
        // The ring hangs on the template and not on Model, so it stays flat on the floor while the
        // figure tilts, rolls or shrinks.
        ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(s * 1.5f, 0.02f, s * 1.5f), Gold.WithAlpha(0.35f));
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        ViewParts.Shape(model, "Body", PrimitiveShape.Capsule, new Vector3(0f, height * 0.5f, 0f), new Vector3(s * 0.55f, height * 0.9f, s * 0.5f), Fur);
        ViewParts.Shape(model, "Head", PrimitiveShape.Sphere, new Vector3(0f, height + s * 0.12f, 0f), new Vector3(s * 0.4f), Fur);
        ViewParts.Shape(model, "Face", PrimitiveShape.Sphere, new Vector3(0f, height + s * 0.1f, s * 0.13f), new Vector3(s * 0.28f, s * 0.24f, s * 0.18f), new Color(0.96f, 0.8f, 0.62f));
        ViewParts.Shape(model, "EyeL", PrimitiveShape.Sphere, new Vector3(-s * 0.07f, height + s * 0.15f, s * 0.21f), new Vector3(s * 0.07f), new Color(1f, 0.95f, 0.4f));
        ViewParts.Shape(model, "EyeR", PrimitiveShape.Sphere, new Vector3(s * 0.07f, height + s * 0.15f, s * 0.21f), new Vector3(s * 0.07f), new Color(1f, 0.95f, 0.4f));
        ViewParts.Shape(model, "Crown", PrimitiveShape.Cylinder, new Vector3(0f, height + s * 0.3f, 0f), new Vector3(s * 0.42f, s * 0.06f, s * 0.42f), Gold);
        ViewParts.Shape(model, "Cape", PrimitiveShape.Box, new Vector3(0f, height * 0.55f, -s * 0.28f), new Vector3(s * 0.62f, height * 0.85f, s * 0.05f), Cape);
        ViewParts.Shape(model, "Tail", PrimitiveShape.Capsule, new Vector3(0f, height * 0.25f, -s * 0.5f), new Vector3(s * 0.1f, s * 0.8f, s * 0.1f), Fur, new Vector3(-55f, 0f, 0f));
        // The staff has its own node so that the pole and both caps turn together about the grip,
        // at roughly (0.8, 1.2, 0.3) for a Size of 2.1.
        var staff = ViewParts.Child(model, "Staff", new Vector3(s * 0.38f, height * 0.6f, s * 0.15f));
        ViewParts.Shape(staff, "Pole", PrimitiveShape.Box, Vector3.Zero, new Vector3(s * 0.07f, s * 1.9f, s * 0.07f), new Color(0.9f, 0.2f, 0.12f));
        // The pole is 1.9 s long, so the caps at plus and minus 0.95 s sit on its two ends.
        ViewParts.Shape(staff, "CapTop", PrimitiveShape.Box, new Vector3(0f, s * 0.95f, 0f), new Vector3(s * 0.1f, s * 0.12f, s * 0.1f), Gold);
        ViewParts.Shape(staff, "CapBottom", PrimitiveShape.Box, new Vector3(0f, -s * 0.95f, 0f), new Vector3(s * 0.1f, s * 0.12f, s * 0.1f), Gold);

        BossViewParts.Body(template, s * 0.35f, height);
        // With a depth of 4 centred 2 ahead, the volume reaches from the boss's middle to 4 units
        // in front, and is 3.78 wide. The state machine switches it by name, so
        // AttackCollisionName has to match this string.
        BossViewParts.AttackVolume(template, "GroundPunchCollision", new Vector3(s * 1.8f, height, 4f), new Vector3(0f, height * 0.5f, 2f));
        BossViewParts.Parts(template, s * 0.35f, height);
        template.AddComponent<BossHouWangAttribute>();
        template.AddComponent<StagedBossTemplate>().Kind = ObjectType.Boss_02_HouWang;
        template.AddComponent<BossHouWangView>();
        template.AddComponent<BossHouWang>();
        template.AddComponent<BossHouWangController>();
        var figure = template.AddComponent<HouWangFigure>();
        // Both nodes must be set, since LateUpdate does nothing while either is null.
        figure.Model = model.Transform;
        figure.Staff = staff.Transform;
        template.AddComponent<Ferrowind.Game.Actors.LogicObjectView>().Reset();
    }
}

/// <summary>
/// Moves HouWang's figure by its state: the staff raised over its head through the punch's wind-up and slammed down
/// as the punch arms,
/// tucked into a ball for each evasive jump, slumped while resting, whirling its staff flat round it while it spins,
/// chest out while it roars.
/// </summary>
public sealed class HouWangFigure : Behaviour
{
    public Transform? Model;
    public Transform? Staff;

    private BossHouWang? _boss;

    protected override void Awake() => _boss = GetComponent<BossHouWang>();

    protected override void LateUpdate()
    {
        if (_boss?.StateMachine is not { } machine || Model is null || Staff is null)
            return;
        var state = machine.GetCurStateName();
        var t = machine.StateElapsedTime;
        // A running clock, unlike t, which starts again with each state. The staff's whirl uses it
        // so that the turn carries on smoothly from CrossAttackWarning into CrossAttack.
        var now = (float)(Ferrowind.Engine.Loop.GameLoop.Current?.Clock.TimeSinceStart ?? 0d);
        // These defaults are the rest pose. A state without a case below falls back to it, so no
        // pose lingers from the state before.
        var staff = Quaternion.Identity;
        var tilt = 0f;
        var scale = 1f;
        switch (state)
        {
            case "PreGroundPunch":
                // Raises the staff over half a second to -1.6 radians, about 92 degrees, and holds
                // it there: at 0.25 seconds it is at -0.8.
                staff = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.6f * MathF.Min(1f, t / 0.5f));
                tilt = -10f;
                break;
            case "GroundPunch":
                // Held high, then slammed down to land as the punch arms.
                var slam = Math.Clamp((t - _boss.Attribute.GroundPunchAttackParam.AttackLogicDelay) / 0.15f + 1f, 0f, 1f);
                // slam runs from 0 to 1 in the last 0.15 seconds before AttackLogicDelay. With a
                // delay of 0.6 the staff is at -1.6 until 0.45 seconds, at 0 at 0.525, and at 1.6
                // from 0.6 on. It starts where the wind-up left it, so there is no jump between
                // the states.
                staff = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.6f + 3.2f * slam);
                tilt = 20f;
                break;
            case "Evade":
            case "JumpToCenter":
                scale = 0.8f;
                // One full forward roll in 0.63 seconds, ending at 360 degrees, which is upright
                // again; a longer jump finishes upright.
                tilt = 360f * MathF.Min(1f, t / 0.63f);
                break;
            case "EvadeRest":
                tilt = 25f;
                staff = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f);
                break;
            case "CrossAttackWarning":
            case "CrossAttack":
                // The right-hand rotation applies first: the staff is laid flat, then swept about
                // the vertical at 14 radians a second, a little over two turns. Swapped, it would
                // only spin about its own length.
                staff = Quaternion.CreateFromAxisAngle(Vector3.UnitY, now * 14f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                break;
            case "Roar":
                tilt = -15f;
                // The absolute sine swells the figure from 1 to 1.1 and back about twice a second.
                scale = 1f + 0.1f * MathF.Abs(MathF.Sin(t * 6f));
                break;
            case "Dying":
            case "Dead":
                tilt = 80f * MathF.Min(1f, t);
                break;
        }
        var centre = new Vector3(0f, HouWangView.Size * 0.5f * scale, 0f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f);
        Model.LocalScale = new Vector3(scale);
        Model.LocalRotation = rotation;
        // Shifts the node so that the body's middle stays in place and the figure turns about it,
        // not about its feet. At scale 0.8 and a tilt of 180 degrees the centre (0, 0.84, 0) turns
        // to (0, -0.84, 0), so the node moves up by 1.68 and the middle is still at 0.84.
        Model.LocalPosition = centre - Vector3.Transform(centre, rotation);
        Staff.LocalRotation = staff;
    }
}
