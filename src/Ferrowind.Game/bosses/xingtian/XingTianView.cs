/*
 * Builds the boss's template out of primitive shapes, then poses it in play. Build creates the
 * model, the attack volumes and the components, and hands the moving parts to XingTianFigure. In
 * each LateUpdate the figure reads the state's name and elapsed time from the boss's state
 * machine, works out a few angles and offsets, and writes them to those parts. It only reads the
 * fight and never steers it.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.XingTian;

/// <summary>
/// XingTian's view built in code: a towering headless giant, its eyes and mouth on its chest, an axe in one hand and
/// a round shield in the other, over a warning ring; the body the heroes hit, the punch's cone in front and the
/// roll's volume round it, the mount points, the agent and the boss's components. Its figure shows what it does.
/// </summary>
public static class XingTianView
{
    /// <summary>
    /// Scales nearly all of the shapes and also sets the height of the figure's pivot, so both
    /// follow a change. The punch volume's depth of 5 is fixed and does not.
    /// </summary>
    public const float Size = 2.4f;

    private static readonly Color Skin = new(0.62f, 0.22f, 0.14f);
    private static readonly Color Bronze = new(0.82f, 0.62f, 0.3f);
    private static readonly Color Eye = new(1f, 0.88f, 0.2f);

    /// <summary>
    /// Parts under Model tilt, spin and shrink with the figure. The ring and the attack volumes
    /// hang on the template itself, so the poses leave them in place.
    /// </summary>
    [ViewBuilder("views/Boss_01_XingTian")]
    private static void Build(GameObject template)
    {
        const float s = Size;
        // With a Size of 2.4 the body is 2.76 units tall.
        var height = s * 1.15f;
        // Raised slightly above the ground so that it does not coincide with the floor.
        var ring = ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(s * 1.7f, 0.02f, s * 1.7f), Bronze.WithAlpha(0.4f));
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        var body = ViewParts.Shape(model, "Body", PrimitiveShape.Capsule, new Vector3(0f, height * 0.5f, 0f), new Vector3(s * 0.75f, height, s * 0.6f), Skin);
        ViewParts.Shape(model, "Belt", PrimitiveShape.Cylinder, new Vector3(0f, height * 0.3f, 0f), new Vector3(s * 0.78f, s * 0.1f, s * 0.64f), Bronze);
        // Eyes and mouth sit at 0.32 of the size, just past half the body's depth of 0.6, so they
        // stand out from its front (+Z).
        ViewParts.Shape(model, "EyeL", PrimitiveShape.Sphere, new Vector3(-s * 0.15f, height * 0.68f, s * 0.32f), new Vector3(s * 0.16f, s * 0.12f, s * 0.08f), Eye);
        ViewParts.Shape(model, "EyeR", PrimitiveShape.Sphere, new Vector3(s * 0.15f, height * 0.68f, s * 0.32f), new Vector3(s * 0.16f, s * 0.12f, s * 0.08f), Eye);
        ViewParts.Shape(model, "Mouth", PrimitiveShape.Box, new Vector3(0f, height * 0.46f, s * 0.32f), new Vector3(s * 0.34f, s * 0.08f, s * 0.06f), new Color(0.15f, 0.05f, 0.05f));
        ViewParts.Shape(model, "LegL", PrimitiveShape.Capsule, new Vector3(-s * 0.2f, s * 0.12f, 0f), new Vector3(s * 0.25f, s * 0.4f, s * 0.25f), Skin);
        ViewParts.Shape(model, "LegR", PrimitiveShape.Capsule, new Vector3(s * 0.2f, s * 0.12f, 0f), new Vector3(s * 0.25f, s * 0.4f, s * 0.25f), Skin);
        // An empty pivot at shoulder height. The arm, haft and axe hang from it, so turning this
        // one transform swings all three together.
        var axeArm = ViewParts.Child(model, "AxeArm", new Vector3(s * 0.45f, height * 0.78f, 0f));
        ViewParts.Shape(axeArm, "Arm", PrimitiveShape.Capsule, new Vector3(s * 0.05f, -height * 0.2f, 0f), new Vector3(s * 0.22f, height * 0.5f, s * 0.22f), Skin);
        ViewParts.Shape(axeArm, "Haft", PrimitiveShape.Box, new Vector3(s * 0.12f, -height * 0.2f, s * 0.3f), new Vector3(s * 0.06f, s * 0.06f, s * 0.9f), new Color(0.35f, 0.22f, 0.12f));
        ViewParts.Shape(axeArm, "Axe", PrimitiveShape.Box, new Vector3(s * 0.12f, -height * 0.12f, s * 0.72f), new Vector3(s * 0.05f, s * 0.45f, s * 0.3f), Bronze);
        var shieldArm = ViewParts.Child(model, "ShieldArm", new Vector3(-s * 0.45f, height * 0.78f, 0f));
        ViewParts.Shape(shieldArm, "Arm", PrimitiveShape.Capsule, new Vector3(-s * 0.05f, -height * 0.2f, 0f), new Vector3(s * 0.22f, height * 0.5f, s * 0.22f), Skin);
        // Turned 90 degrees about X, so the cylinder's flat face points forward.
        ViewParts.Shape(shieldArm, "Shield", PrimitiveShape.Cylinder, new Vector3(-s * 0.12f, -height * 0.25f, s * 0.18f), new Vector3(s * 0.6f, s * 0.07f, s * 0.6f), Bronze, new Vector3(90f, 0f, 0f));
        var stars = ViewParts.Child(model, "Stun", new Vector3(0f, height + s * 0.2f, 0f));
        for (var i = 0; i < 3; i++)
        {
            // Spaces the three stars evenly, at 0, 120 and 240 degrees.
            var a = i * MathF.Tau / 3f;
            ViewParts.Shape(stars, "Star" + i, PrimitiveShape.Sphere, new Vector3(MathF.Cos(a) * s * 0.35f, 0f, MathF.Sin(a) * s * 0.35f), new Vector3(s * 0.1f), new Color(1f, 0.95f, 0.4f));
        }
        // Hidden until the figure shows them for the stun.
        stars.SetActive(false);

        BossViewParts.Body(template, s * 0.4f, height);
        // The punch reaches the attack range ahead of the body; the roll's volume wraps the body.
        BossViewParts.AttackVolume(template, "GroundPunchCollision", new Vector3(s * 2.2f, height, 5f), new Vector3(0f, height * 0.5f, 2.5f));
        // Both volume names must equal the AttackCollisionName values in BossXingTianAttribute,
        // because the state machine switches the volumes by name.
        BossViewParts.AttackVolume(template, "RollingAttackCollision", new Vector3(s * 1f, height, s * 1f), new Vector3(0f, height * 0.5f, 0f));
        BossViewParts.Parts(template, s * 0.4f, height);
        template.AddComponent<BossXingTianAttribute>();
        template.AddComponent<StagedBossTemplate>().Kind = ObjectType.Boss_01_XingTian;
        template.AddComponent<BossXingTianView>();
        template.AddComponent<BossXingTian>();
        template.AddComponent<BossXingTianController>();
        // Added after BossXingTian, which the figure looks up in its Awake.
        var figure = template.AddComponent<XingTianFigure>();
        figure.Model = model.Transform;
        figure.AxeArm = axeArm.Transform;
        figure.ShieldArm = shieldArm.Transform;
        figure.Stars = stars;
        figure.Ring = ring;
        figure.Body = body;
        template.AddComponent<LogicObjectView>().Reset();
    }
}

/// <summary>
/// Moves XingTian's figure by the state it is in: the axe raised through the punch's wind-up and slammed down, the
/// body curled into a spinning ball while it rolls, stars round it while stunned, a swelling roar, the stride while
/// it walks or chases, and falling while it dies. The ring turns red in its last stage.
/// </summary>
public sealed class XingTianFigure : Behaviour
{
    /// <summary>
    /// Build fills these in. Without Model nothing is posed; a missing arm, star group or ring is
    /// simply skipped.
    /// </summary>
    public Transform? Model;
    public Transform? AxeArm;
    public Transform? ShieldArm;
    public GameObject? Stars;
    public ShapeRenderer? Ring;
    public ShapeRenderer? Body;

    private BossXingTian? _boss;
    /// <summary>
    /// Degrees turned in the current roll, summed from frame to frame because the spin carries on
    /// from a segment into a turn.
    /// </summary>
    private float _spin;

    protected override void Awake() => _boss = GetComponent<BossXingTian>();

    protected override void LateUpdate()
    {
        // Until the boss has a state machine there is no state to show, so the figure keeps its
        // built pose.
        if (_boss?.StateMachine is not { } machine || Model is null)
            return;
        var state = machine.GetCurStateName();
        var t = machine.StateElapsedTime;
        // Running time for endless motions such as the stride, which should not restart with each
        // state; t drives the poses that play once. It is 0 when no game loop is current.
        var now = (float)(Ferrowind.Engine.Loop.GameLoop.Current?.Clock.TimeSinceStart ?? 0d);
        // All values start neutral each frame, so leaving a state needs no undoing. Angles are in
        // degrees.
        var axe = 0f;
        var shield = 0f;
        var tilt = 0f;
        var lift = 0f;
        var scale = 1f;
        var rolling = false;
        // States without a case, such as Idle, keep the neutral pose.
        switch (state)
        {
            case "PreGroundPunch":
                // Raises the axe over 0.6 seconds and then holds it: -75 degrees at 0.3 seconds,
                // -150 from 0.6 on.
                axe = -150f * MathF.Min(1f, t / 0.6f);
                tilt = -10f * MathF.Min(1f, t / 0.6f);
                break;
            case "GroundPunch":
                // Starts at the -150 where the wind-up ends, so the axe does not jump, and reaches
                // 40 after 0.2 seconds; halfway it is at -55.
                axe = -150f + 190f * MathF.Min(1f, t / 0.2f);
                tilt = 15f * MathF.Min(1f, t / 0.2f);
                break;
            case "PostGroundPunch":
                // Picks up at the slam's 40 degrees and eases back to 0.
                axe = 40f * (1f - MathF.Min(1f, t / 0.6f));
                break;
            case "PreRollingAttack":
                tilt = 40f * MathF.Min(1f, t / 0.8f);
                scale = 1f - 0.15f * MathF.Min(1f, t / 0.8f);
                axe = shield = -60f;
                break;
            case "RollingAttack":
            case "RollingAttackTurn":
                rolling = true;
                // 900 degrees a second is two and a half turns, scaled by frame time so the frame
                // rate does not matter.
                _spin += Time.DeltaTime * 900f;
                scale = 0.8f;
                axe = shield = -90f;
                break;
            case "PostRollingAttack":
                tilt = 8f * MathF.Sin(now * 5f);
                lift = -0.15f;
                break;
            case "Roar":
                // The absolute value keeps the swell between 1 and 1.12, so the body never shrinks
                // below its normal size.
                scale = 1f + 0.12f * MathF.Abs(MathF.Sin(t * 6f));
                axe = shield = -120f;
                tilt = -12f;
                break;
            case "Chase":
            case "Patrol":
                // The arms swing in opposition, up to 25 degrees. The bob below uses an absolute
                // value, so the body rises twice per swing and does not sink.
                axe = 25f * MathF.Sin(now * 8f);
                shield = -axe;
                lift = 0.08f * MathF.Abs(MathF.Sin(now * 8f));
                break;
            case "Intro":
                // Rises out of the ground: 2.5 units down at first, 1.25 at 0.75 seconds, level
                // from 1.5 on.
                lift = -2.5f * (1f - MathF.Min(1f, t / 1.5f));
                break;
            case "Dying":
            case "Dead":
                // Falls over one second, 40 degrees at the half, and holds at 80.
                tilt = 80f * MathF.Min(1f, t / 1f);
                break;
        }
        // Cleared outside the roll, so the next one starts without leftover rotation.
        if (!rolling)
            _spin = 0f;
        // Tilts and the roll turn about the body's middle, so a rolling giant stays above the ground.
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, (tilt + _spin) * MathF.PI / 180f, 0f);
        // The pivot shrinks with the body: 1.32 units up at full scale, 1.056 at the roll's 0.8.
        var centre = new Vector3(0f, XingTianView.Size * 0.55f * scale, 0f);
        Model.LocalScale = new Vector3(scale);
        Model.LocalRotation = rotation;
        // Shifts the model so that the pivot stays put under the rotation. Half a turn sends a
        // pivot at 1.056 to -1.056, so the model moves up by 2.112. The lift is added last and is
        // not rotated.
        Model.LocalPosition = centre - Vector3.Transform(centre, rotation) + new Vector3(0f, lift, 0f);
        if (AxeArm is not null)
            AxeArm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, axe * MathF.PI / 180f);
        if (ShieldArm is not null)
            ShieldArm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, shield * MathF.PI / 180f);
        Stars?.SetActive(state == "PostRollingAttack");
        if (Stars is not null && Stars.ActiveSelf)
            Stars.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, now * 4f);
        // Set every frame, so the ring also returns to bronze if the stage drops again. The second
        // colour repeats the one Build gives it.
        if (Ring is not null)
            Ring.Color = _boss.CurrentStage >= BossStage.Three ? new Color(0.9f, 0.15f, 0.1f, 0.5f) : new Color(0.82f, 0.62f, 0.3f, 0.4f);
    }
}
