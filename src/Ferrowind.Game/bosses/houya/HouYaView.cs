/*
 * Builds the boss and its clone from primitive shapes and then poses that figure while it fights.
 * Both view builders go through one Build method, which lays out the shapes, adds the collision
 * volumes and components, and hands the moving parts to HouYaFigure. Each frame the figure reads
 * the current state's name and elapsed time from the boss's state machine and works out the
 * angles, height and orb size from them. It only reads the fight and never steers it.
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

namespace Ferrowind.Game.Bosses.HouYa;

/// <summary>
/// HouYa's view built in code: a tall hooded crow lord with a beak, red eyes, a wide pair of wings and a long sword,
/// over a violet ring; its clones are the same figure in a pale, see-through grey. The body the heroes hit, the sword's
/// volume in front, the mount points, the agent and the boss's components.
/// </summary>
public static class HouYaView
{
    /// <summary>
    /// The scale from which nearly all measures of the body follow. HouYaFigure also takes its
    /// tilting point from it, so changing it moves both.
    /// </summary>
    public const float Size = 2.2f;

    private static readonly Color Cloak = new(0.14f, 0.1f, 0.22f);
    private static readonly Color Violet = new(0.6f, 0.25f, 0.9f);
    private static readonly Color EyeRed = new(1f, 0.25f, 0.3f);

    [ViewBuilder("views/Boss_04_HouYa")]
    private static void Main(GameObject template) => Build(template, ObjectType.Boss_04_HouYa, clone: false);

    [ViewBuilder("views/Boss_04_HouYa_Clone")]
    private static void Clone(GameObject template) => Build(template, ObjectType.Boss_04_HouYa_Clone, clone: true);

    private static void Build(GameObject template, ObjectType kind, bool clone)
    {
        // The boss gets 2.2 and a height of 2.42, a clone 1.98 and about 2.18.
        var s = clone ? Size * 0.9f : Size;
        var height = s * 1.1f;
        // Hangs on the template and not on Model, so the ring stays on the ground while the figure
        // tilts and rises.
        var ring = ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(s * 1.5f, 0.02f, s * 1.5f), Violet.WithAlpha(0.35f));
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        ViewParts.Shape(model, "Robe", PrimitiveShape.Cylinder, new Vector3(0f, height * 0.35f, 0f), new Vector3(s * 0.7f, height * 0.7f, s * 0.6f), Cloak);
        ViewParts.Shape(model, "Chest", PrimitiveShape.Capsule, new Vector3(0f, height * 0.7f, 0f), new Vector3(s * 0.55f, height * 0.45f, s * 0.45f), Cloak);
        ViewParts.Shape(model, "Hood", PrimitiveShape.Sphere, new Vector3(0f, height + s * 0.05f, 0f), new Vector3(s * 0.42f), Cloak);
        ViewParts.Shape(model, "Beak", PrimitiveShape.Box, new Vector3(0f, height, s * 0.28f), new Vector3(s * 0.1f, s * 0.1f, s * 0.3f), new Color(0.95f, 0.75f, 0.25f), new Vector3(0f, 0f, 45f));
        ViewParts.Shape(model, "EyeL", PrimitiveShape.Sphere, new Vector3(-s * 0.09f, height + s * 0.1f, s * 0.18f), new Vector3(s * 0.08f), EyeRed);
        ViewParts.Shape(model, "EyeR", PrimitiveShape.Sphere, new Vector3(s * 0.09f, height + s * 0.1f, s * 0.18f), new Vector3(s * 0.08f), EyeRed);
        // An empty pivot at the shoulder. The feathers are as wide as s and sit half of that
        // outwards, so turning the pivot swings the wing from its root instead of spinning it
        // about its middle. The sword hangs on its arm in the same way.
        var wingL = ViewParts.Child(model, "WingL", new Vector3(-s * 0.3f, height * 0.8f, -s * 0.15f));
        ViewParts.Shape(wingL, "Feathers", PrimitiveShape.Box, new Vector3(-s * 0.5f, 0f, 0f), new Vector3(s * 1.0f, s * 0.55f, s * 0.05f), Violet, new Vector3(0f, 0f, 15f));
        var wingR = ViewParts.Child(model, "WingR", new Vector3(s * 0.3f, height * 0.8f, -s * 0.15f));
        ViewParts.Shape(wingR, "Feathers", PrimitiveShape.Box, new Vector3(s * 0.5f, 0f, 0f), new Vector3(s * 1.0f, s * 0.55f, s * 0.05f), Violet, new Vector3(0f, 0f, -15f));
        var arm = ViewParts.Child(model, "SwordArm", new Vector3(s * 0.35f, height * 0.65f, s * 0.1f));
        var sword = ViewParts.Shape(arm, "Sword", PrimitiveShape.Box, new Vector3(0f, 0f, s * 0.6f), new Vector3(s * 0.06f, s * 0.12f, s * 1.2f), new Color(0.85f, 0.85f, 1f));
        var orb = ViewParts.Shape(model, "Orb", PrimitiveShape.Sphere, new Vector3(-s * 0.4f, height * 0.45f, s * 0.25f), new Vector3(s * 0.22f), Violet.WithAlpha(0.8f));

        BossViewParts.Body(template, s * 0.35f, height);
        // The depth of 3.5 with its centre at 1.75 reaches from the boss's own position to 3.5
        // ahead. It does not scale with s, so a clone reaches as far as the boss and only its
        // width and height shrink.
        BossViewParts.AttackVolume(template, "SwordAttackCollision", new Vector3(s * 1.6f, height, 3.5f), new Vector3(0f, height * 0.5f, 1.75f));
        BossViewParts.Parts(template, s * 0.35f, height);
        // The state machine reads this flag in Init and during the fight: a clone goes straight to
        // the combo, throws no dark balls and does not shout on strikes A and B.
        template.AddComponent<BossHouYaAttribute>().ExtraAIParam.IsClone = clone;
        template.AddComponent<StagedBossTemplate>().Kind = kind;
        var view = template.AddComponent<BossHouYaView>();
        view.SwordRenderer = sword;
        // The clone's look is set on the view, so the shapes above keep the same colours for both.
        if (clone)
        {
            view.Tint = new Color(0.92f, 0.9f, 1f);
            view.TintAmount = 0.55f;
            view.Opacity = 0.85f;
        }
        template.AddComponent<BossHouYa>();
        template.AddComponent<BossHouYaController>();
        // Has to sit on the same object as BossHouYa, which it looks up in Awake.
        var figure = template.AddComponent<HouYaFigure>();
        figure.Model = model.Transform;
        figure.WingL = wingL.Transform;
        figure.WingR = wingR.Transform;
        figure.SwordArm = arm.Transform;
        figure.Orb = orb.Transform;
        GC.KeepAlive(ring);
        template.AddComponent<LogicObjectView>().Reset();
    }
}

/// <summary>
/// Moves HouYa's figure by its state: wings beating as it moves, the sword drawn back and slashing through each
/// strike, a crouch before it vanishes, slumped while tired, wings spread high and the orb swelling while it summons
/// or casts its clones, a roar with wings wide, kneeling at the end.
/// </summary>
public sealed class HouYaFigure : Behaviour
{
    /// <summary>
    /// Filled in by Build. Without Model no pose is applied at all, while any other missing part is
    /// just skipped.
    /// </summary>
    public Transform? Model;
    public Transform? WingL;
    public Transform? WingR;
    public Transform? SwordArm;
    public Transform? Orb;

    private BossHouYa? _boss;

    protected override void Awake() => _boss = GetComponent<BossHouYa>();

    /// <summary>
    /// Works out the whole pose anew from the resting values each frame, so nothing carries over
    /// from the last state and a switch between poses is not blended.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_boss?.StateMachine is not { } machine || Model is null)
            return;
        // Matched as text below, so renaming a state without changing its case here compiles and
        // silently gives the resting pose. States with no case, such as Idle and Teleport, use
        // that pose too.
        var state = machine.GetCurStateName();
        var t = machine.StateElapsedTime;
        // Drives the repeating motions, while t drives those that run once from the start of a
        // state. Without a running game loop it is 0 and the sine waves stand still.
        var now = (float)(Ferrowind.Engine.Loop.GameLoop.Current?.Clock.TimeSinceStart ?? 0d);
        var wing = 10f * MathF.Sin(now * 3f);
        var sword = 0f;
        // In degrees, like wing and sword. A positive tilt leans towards the beak's side, a
        // negative one backwards.
        var tilt = 0f;
        var lift = 0.1f * MathF.Sin(now * 2f);
        var orb = 1f;
        switch (state)
        {
            case "Chase":
            case "Patrol":
                wing = 35f * MathF.Sin(now * 10f);
                tilt = 12f;
                break;
            case "PreTeleport":
            case "TeleportToCenter":
                // Sinks evenly for half a second and then holds: -0.2 at 0.25 s, -0.4 from 0.5 s
                // on.
                lift = -0.4f * MathF.Min(1f, t / 0.5f);
                wing = 60f;
                break;
            case "SwordAttack_A":
            case "SwordAttack_B":
            case "SwordAttack_C":
                // Draws back to -100 degrees in 0.2 s, then slashes to 100 in 0.15 s: -50 at 0.1
                // s, 0 at 0.275 s, and 100 from 0.35 s on. Both branches give -100 at 0.2 s, so
                // the sword does not jump.
                sword = t < 0.2f ? -100f * t / 0.2f : -100f + 200f * MathF.Min(1f, (t - 0.2f) / 0.15f);
                tilt = 15f;
                wing = 40f;
                break;
            case "PreTired":
            case "Tired":
                tilt = 25f;
                lift = -0.3f;
                wing = -20f;
                sword = 60f;
                break;
            case "Roar":
                wing = 80f;
                tilt = -15f;
                break;
            case "BodyClone":
            case "Summon":
                wing = 75f + 8f * MathF.Sin(now * 12f);
                lift = 0.5f * MathF.Min(1f, t / 0.5f);
                // The orb swells to 2.2 times its base scale in 0.8 s, while the lift is complete
                // after 0.5 s.
                orb = 1f + 1.2f * MathF.Min(1f, t / 0.8f);
                break;
            case "Dying":
            case "KneelDown":
            case "Dead":
                tilt = 30f * MathF.Min(1f, t / 1f);
                lift = -0.8f * MathF.Min(1f, t / 1f);
                wing = -30f;
                sword = 90f;
                break;
        }
        var centre = new Vector3(0f, HouYaView.Size * 0.5f, 0f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f);
        Model.LocalRotation = rotation;
        // Shifts the model so that it tilts about a point 1.1 up instead of about its feet. At a
        // tilt of 30 degrees that point would turn to about (0, 0.95, 0.55), so the shift is (0,
        // 0.15, -0.55), with the lift added on top.
        Model.LocalPosition = centre - Vector3.Transform(centre, rotation) + new Vector3(0f, lift, 0f);
        // The wings point opposite ways, so opposite signs make a positive angle raise both and a
        // negative one let both droop.
        if (WingL is not null)
            WingL.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -wing * MathF.PI / 180f);
        if (WingR is not null)
            WingR.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wing * MathF.PI / 180f);
        // Turns about the upright axis, so the slash sweeps level from the boss's left to its
        // right.
        if (SwordArm is not null)
            SwordArm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sword * MathF.PI / 180f);
        if (Orb is not null)
            Orb.LocalScale = new Vector3(orb);
    }
}
