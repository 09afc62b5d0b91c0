/*
 * Builds the pig from primitive shapes and moves it by the boss's state. Build fills a template,
 * lets MonsterBossView.Parts add the shared components, then gives the moving transforms to
 * PigBossFigure. In LateUpdate the base figure picks the state, asks Pose for the whole body's
 * lean, lift and scale where it has none of its own, and then calls Parts for bristles, horn and
 * legs.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.Pig;

/// <summary>
/// The pig boss's view built in code: a huge hog, broad as a cart, pink with a bristled brown back and a golden horn
/// slung at its side, over a mud ring. It swells and raises its bristles before a barrage, and rears onto its hind
/// legs blowing the horn to summon.
/// </summary>
public static class PigBossView
{
    /// <summary>
    /// Height and Radius size the body, mount points and contact volume (3.36 wide, 2.8 high, 3.64
    /// long). The shapes below carry their own numbers, so changing these does not resize the
    /// figure.
    /// </summary>
    public const float Height = 2.8f;
    public const float Radius = 1.4f;

    private static readonly Color Skin = new(0.95f, 0.6f, 0.65f);
    private static readonly Color SkinDark = new(0.78f, 0.42f, 0.48f);
    private static readonly Color Bristle = new(0.45f, 0.28f, 0.18f);
    private static readonly Color Horn = new(1f, 0.8f, 0.25f);

    [ViewBuilder("views/Monster_06_HuanMoZhaoHuanShi_3")]
    private static void Build(GameObject template)
    {
        // The ring hangs on the template, not on the model, so it stays flat on the ground while
        // the pig leans or lifts.
        ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(4f, 0.02f, 4f), new Color(0.45f, 0.3f, 0.2f, 0.4f));
        // The base figure overwrites this transform's position, rotation and scale as it animates,
        // so an offset set here would be lost.
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        var body = ViewParts.Child(model, "Torso", Vector3.Zero);
        ViewParts.Shape(body, "Belly", PrimitiveShape.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(2.6f, 2.2f, 3.2f), Skin);
        ViewParts.Shape(body, "Head", PrimitiveShape.Sphere, new Vector3(0f, 1.9f, 1.55f), new Vector3(1.5f, 1.4f, 1.3f), Skin);
        ViewParts.Shape(body, "Snout", PrimitiveShape.Cylinder, new Vector3(0f, 1.7f, 2.25f), new Vector3(0.7f, 0.35f, 0.7f), SkinDark, new Vector3(90f, 0f, 0f));
        ViewParts.Shape(body, "NostrilL", PrimitiveShape.Sphere, new Vector3(-0.14f, 1.72f, 2.43f), new Vector3(0.12f), new Color(0.35f, 0.12f, 0.15f));
        ViewParts.Shape(body, "NostrilR", PrimitiveShape.Sphere, new Vector3(0.14f, 1.72f, 2.43f), new Vector3(0.12f), new Color(0.35f, 0.12f, 0.15f));
        ViewParts.Shape(body, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.4f, 2.2f, 2.05f), new Vector3(0.2f), new Color(0.15f, 0.05f, 0.05f));
        ViewParts.Shape(body, "EyeR", PrimitiveShape.Sphere, new Vector3(0.4f, 2.2f, 2.05f), new Vector3(0.2f), new Color(0.15f, 0.05f, 0.05f));
        ViewParts.Shape(body, "EarL", PrimitiveShape.Box, new Vector3(-0.6f, 2.6f, 1.4f), new Vector3(0.5f, 0.6f, 0.1f), SkinDark, new Vector3(0f, 0f, 30f));
        ViewParts.Shape(body, "EarR", PrimitiveShape.Box, new Vector3(0.6f, 2.6f, 1.4f), new Vector3(0.5f, 0.6f, 0.1f), SkinDark, new Vector3(0f, 0f, -30f));
        ViewParts.Shape(body, "TuskL", PrimitiveShape.Box, new Vector3(-0.35f, 1.45f, 2.3f), new Vector3(0.1f, 0.35f, 0.1f), new Color(1f, 0.97f, 0.88f), new Vector3(-20f, 0f, 0f));
        ViewParts.Shape(body, "TuskR", PrimitiveShape.Box, new Vector3(0.35f, 1.45f, 2.3f), new Vector3(0.1f, 0.35f, 0.1f), new Color(1f, 0.97f, 0.88f), new Vector3(-20f, 0f, 0f));
        var bristles = ViewParts.Child(body, "Bristles", new Vector3(0f, 2.5f, -0.2f));
        for (var i = 0; i < 6; i++)
            ViewParts.Shape(bristles, "Bristle" + i, PrimitiveShape.Box, new Vector3(0f, 0f, 0.9f - i * 0.4f), new Vector3(0.5f, 0.5f, 0.18f), Bristle, new Vector3(-25f, 0f, 0f));
        // Parts rewrites the horn's position, so this rest point must match the one there.
        var horn = ViewParts.Child(body, "Horn", new Vector3(1.3f, 1.6f, 0.6f));
        ViewParts.Shape(horn, "Bell", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0.45f), new Vector3(0.45f, 0.2f, 0.45f), Horn, new Vector3(90f, 0f, 0f));
        ViewParts.Shape(horn, "Pipe", PrimitiveShape.Box, new Vector3(0f, 0f, 0f), new Vector3(0.14f, 0.14f, 0.8f), Horn);
        var legs = new Transform[4];
        // Even indices are left legs and odd ones right, the front pair first. Parts relies on
        // that parity for the gait.
        for (var i = 0; i < legs.Length; i++)
        {
            var x = i % 2 == 0 ? -0.8f : 0.8f;
            var z = i < 2 ? 0.9f : -0.9f;
            // The pivot sits at the hip, 0.7 up, with shank and hoof below it, so turning it
            // swings the leg.
            var leg = ViewParts.Child(body, "Leg" + i, new Vector3(x, 0.7f, z));
            ViewParts.Shape(leg, "Shank", PrimitiveShape.Box, new Vector3(0f, -0.35f, 0f), new Vector3(0.45f, 0.8f, 0.45f), SkinDark);
            ViewParts.Shape(leg, "Hoof", PrimitiveShape.Box, new Vector3(0f, -0.72f, 0.05f), new Vector3(0.5f, 0.16f, 0.55f), new Color(0.25f, 0.15f, 0.1f));
            legs[i] = leg.Transform;
        }
        ViewParts.Shape(body, "Tail", PrimitiveShape.Capsule, new Vector3(0f, 1.9f, -1.7f), new Vector3(0.12f, 0.5f, 0.12f), SkinDark, new Vector3(-50f, 0f, 0f));
        MonsterBossView.Parts<PigBossEnemy, PigBossFigure>(template, ObjectType.Monster_06_HuanMoZhaoHuanShi_3, Radius, Height, model.Transform);
        // The figure exists only once MonsterBossView.Parts has added it, so this lookup must
        // follow that call.
        var figure = template.GetComponent<PigBossFigure>()!;
        figure.Torso = body.Transform;
        figure.Bristles = bristles.Transform;
        figure.Horn = horn.Transform;
        figure.Legs = legs;
    }
}

/// <summary>The pig's poses: swelling with its bristles up for a barrage, rearing with the horn at its snout to summon.</summary>
public sealed class PigBossFigure : MonsterBossFigure
{
    public Transform? Torso;
    public Transform? Bristles;
    public Transform? Horn;
    public Transform[] Legs = [];

    /// <summary>
    /// Only states the base figure does not pose itself get here. Tilt and lift arrive as zero and
    /// scale as one, so a case sets just what it changes.
    /// </summary>
    protected override void Pose(string state, float t, float now, ref Vector3 tilt, ref float lift, ref Vector3 scale)
    {
        switch (state)
        {
            case "BulletBarrage":
                // Grows to 1.15 over the first half second (1.075 at 0.25 s), with a tremble of
                // 0.04 about four times a second on top.
                var swell = 1f + 0.15f * MathF.Min(1f, t * 2f) + 0.04f * MathF.Sin(now * 25f);
                scale = new Vector3(swell, swell * 0.95f, swell);
                break;
            case "Summon":
                // Full after a third of a second. Leaning 30° about the ground origin sinks the
                // hind feet, 0.9 behind it, by 0.45; the 0.4 lift makes up most of that.
                tilt.X = -30f * MathF.Min(1f, t * 3f);
                lift = 0.4f * MathF.Min(1f, t * 3f);
                break;
            default:
                scale = new Vector3(1f, 1f + 0.02f * MathF.Sin(now * 2f), 1f);
                break;
        }
    }

    /// <summary>
    /// Runs in every state, so each part gets its rest value as well as its active one; otherwise
    /// the horn would stay raised after a summon ends.
    /// </summary>
    protected override void Parts(string state, float t, float now)
    {
        if (Bristles is not null)
            Bristles.LocalScale = new Vector3(1f, state == "BulletBarrage" ? 1.8f : 1f, 1f);
        if (Horn is not null)
        {
            var blowing = state == "Summon";
            Horn.LocalPosition = blowing ? new Vector3(0f, 1.6f, 2.6f) : new Vector3(1.3f, 1.6f, 0.6f);
            // The bell lies along the horn's +Z: -0.5 radians about X points it up and forward,
            // 1.2 about Y turns it out to the side.
            Horn.LocalRotation = blowing ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f) : Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
            Horn.LocalScale = new Vector3(blowing ? 1.4f + 0.15f * MathF.Sin(now * 20f) : 1f);
        }
        // These are the states in which the base figure bobs the body; keep both lists alike, or
        // the pig bobs on still legs.
        var walking = state is "Chase" or "ForceChase" or "Patrol" or "GuardChase";
        // Left and right legs swing half a cycle apart, up to 0.5 radians (about 29°) each way.
        for (var i = 0; i < Legs.Length; i++)
            Legs[i].LocalRotation = walking ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f * MathF.Sin(now * 8f + (i % 2 == 0 ? 0f : MathF.PI))) : Quaternion.Identity;
    }
}
