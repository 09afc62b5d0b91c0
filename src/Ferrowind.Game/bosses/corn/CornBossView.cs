/*
 * Builds the corn boss's model from primitive shapes and animates it by state name. Build
 * assembles the template once, lets MonsterBossView.Parts set up the shared boss parts, and then
 * gives the CornBossFigure the transforms it will move: the cob, the husk pivots and the puffs.
 * From then on Pose shapes the tilt and scale of the whole figure, while Parts turns and scales
 * those pieces. Both match on the attack state names "CornKernel", "CornDisc" and "PopCorn", so a
 * renamed state falls back to the idle look.
 */
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Bosses.Monsters;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Bosses.Corn;

/// <summary>
/// The corn boss's view built in code: a towering golden cob with rows of kernels, a scowling face and a skirt of
/// green husks, over a straw ring. The husks fling open before a volley of kernels, the cob spins up before it
/// throws its disc and it shudders under white puffs while it pops.
/// </summary>
public static class CornBossView
{
    /// <summary>
    /// The cob, the tassel, the puffs and the shared boss parts take their height from this, but
    /// the kernels, face and husks have fixed positions and need moving by hand if it changes.
    /// </summary>
    public const float Height = 3.6f;
    public const float Radius = 1.1f;

    private static readonly Color Kernel = new(1f, 0.82f, 0.18f);
    private static readonly Color KernelDark = new(0.92f, 0.6f, 0.08f);
    private static readonly Color Husk = new(0.3f, 0.62f, 0.18f);

    [ViewBuilder("views/Boss_04_HouYa_FuLing")]
    private static void Build(GameObject template)
    {
        ViewParts.Shape(template, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(3.4f, 0.02f, 3.4f), new Color(0.85f, 0.75f, 0.35f, 0.35f));
        var model = ViewParts.Child(template, "Model", Vector3.Zero);
        var cob = ViewParts.Child(model, "Cob", Vector3.Zero);
        ViewParts.Shape(cob, "Body", PrimitiveShape.Capsule, new Vector3(0f, Height * 0.52f, 0f), new Vector3(1.7f, Height * 0.95f, 1.7f), Kernel);
        // Rows of kernels standing out of the cob.
        for (var row = 0; row < 5; row++)
            for (var k = 0; k < 6; k++)
            {
                // Six kernels stand 60° apart, and each row is turned 30° from the one below so
                // that neighbouring rows interleave. Row 1, kernel 0 sits at 30°, which is x 0.41,
                // z 0.71 at height 1.4.
                var a = (k * 60f + row * 30f) * MathF.PI / 180f;
                var y = 0.9f + row * 0.5f;
                ViewParts.Shape(cob, $"Kernel{row}_{k}", PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * 0.82f, y, MathF.Cos(a) * 0.82f), new Vector3(0.3f), row % 2 == 0 ? KernelDark : Kernel);
            }
        // The face is built on the +Z side, which makes that the model's front; the pupils sit
        // further out than the eyes so they show.
        ViewParts.Shape(cob, "EyeL", PrimitiveShape.Sphere, new Vector3(-0.3f, 2.7f, 0.78f), new Vector3(0.32f), Color.White);
        ViewParts.Shape(cob, "EyeR", PrimitiveShape.Sphere, new Vector3(0.3f, 2.7f, 0.78f), new Vector3(0.32f), Color.White);
        ViewParts.Shape(cob, "PupilL", PrimitiveShape.Sphere, new Vector3(-0.3f, 2.7f, 0.92f), new Vector3(0.14f), new Color(0.1f, 0.08f, 0.05f));
        ViewParts.Shape(cob, "PupilR", PrimitiveShape.Sphere, new Vector3(0.3f, 2.7f, 0.92f), new Vector3(0.14f), new Color(0.1f, 0.08f, 0.05f));
        ViewParts.Shape(cob, "Brow", PrimitiveShape.Box, new Vector3(0f, 2.95f, 0.85f), new Vector3(0.9f, 0.1f, 0.1f), new Color(0.45f, 0.28f, 0.05f), new Vector3(0f, 0f, 8f));
        ViewParts.Shape(cob, "Mouth", PrimitiveShape.Box, new Vector3(0f, 2.25f, 0.86f), new Vector3(0.6f, 0.14f, 0.1f), new Color(0.5f, 0.1f, 0.05f));
        ViewParts.Shape(cob, "Tassel", PrimitiveShape.Box, new Vector3(0f, Height + 0.15f, 0f), new Vector3(0.18f, 0.6f, 0.18f), new Color(0.7f, 0.45f, 0.2f));
        var husks = new Transform[6];
        for (var i = 0; i < husks.Length; i++)
        {
            var a = i * 60f * MathF.PI / 180f;
            // The pivot stands at the foot of the leaf, whose centre is 0.9 up for a height of
            // 1.8, so turning the pivot swings the husk open from its base. Its place on the
            // circle also stores its direction: CornBossFigure.Parts works the yaw back out of it.
            var pivot = ViewParts.Child(model, "Husk" + i, new Vector3(MathF.Sin(a) * 0.75f, 0.2f, MathF.Cos(a) * 0.75f));
            pivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            ViewParts.Shape(pivot, "Leaf", PrimitiveShape.Box, new Vector3(0f, 0.9f, 0.12f), new Vector3(0.6f, 1.8f, 0.08f), i % 2 == 0 ? Husk : new Color(0.42f, 0.72f, 0.25f), new Vector3(-12f, 0f, 0f));
            husks[i] = pivot.Transform;
        }
        var puffs = ViewParts.Child(model, "Puffs", new Vector3(0f, Height, 0f));
        for (var i = 0; i < 4; i++)
        {
            // Four puffs a quarter turn apart, each 0.2 higher than the last, under one parent so
            // that a single scale shows or hides them together.
            var a = i * 90f * MathF.PI / 180f;
            ViewParts.Shape(puffs, "Puff" + i, PrimitiveShape.Sphere, new Vector3(MathF.Sin(a) * 0.9f, 0.2f * i, MathF.Cos(a) * 0.9f), new Vector3(0.55f), new Color(1f, 0.98f, 0.9f));
        }
        // This has to run before the lookup below, which relies on the figure component being on
        // the template.
        MonsterBossView.Parts<CornBossEnemy, CornBossFigure>(template, ObjectType.Boss_04_HouYa_FuLing, Radius, Height, model.Transform);
        var figure = template.GetComponent<CornBossFigure>()!;
        figure.Cob = cob.Transform;
        figure.Husks = husks;
        figure.Puffs = puffs.Transform;
    }
}

/// <summary>The corn boss's poses: husks open for kernels, a spin-up for the disc, a shudder under puffs for popcorn.</summary>
public sealed class CornBossFigure : MonsterBossFigure
{
    public Transform? Cob;
    public Transform[] Husks = [];
    public Transform? Puffs;

    protected override void Pose(string state, float t, float now, ref Vector3 tilt, ref float lift, ref Vector3 scale)
    {
        switch (state)
        {
            // Leans back to -10 and holds there from t = 1/3.
            case "CornKernel":
                tilt.X = -10f * MathF.Min(1f, t * 3f);
                break;
            case "CornDisc":
                // Winds up backwards, reaching -9 at t = 0.2 and nearly -18 just before 0.4, then
                // snaps forward to 15 for the throw.
                tilt.X = t < 0.4f ? -18f * t / 0.4f : 15f;
                break;
            case "PopCorn":
                tilt.Z = 4f * MathF.Sin(now * 40f);
                // Width and depth pulse together between 0.94 and 1.06 while the height stays, on
                // a different rhythm from the sideways shake.
                scale = new Vector3(1f + 0.06f * MathF.Sin(now * 30f), 1f, 1f + 0.06f * MathF.Sin(now * 30f));
                break;
            default:
                tilt.Z = 3f * MathF.Sin(now * 1.5f);
                break;
        }
    }

    protected override void Parts(string state, float t, float now)
    {
        // The husks are fully open from t = 0.25 and shut at once in any other state.
        var open = state == "CornKernel" ? MathF.Min(1f, t * 4f) : 0f;
        foreach (var husk in Husks)
        {
            // The rotation is rebuilt from the pivot's position each time, so nothing accumulates.
            // The right-hand factor applies first: the husk tips about its own X axis, up to 1.1
            // radians (about 63°), and is then turned to face outwards.
            var yaw = MathF.Atan2(husk.LocalPosition.X, husk.LocalPosition.Z);
            husk.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f * open);
        }
        // Spins at 18 radians per unit of now during the disc and returns straight to rest
        // afterwards.
        if (Cob is not null)
            Cob.LocalRotation = state == "CornDisc" ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, now * 18f) : Quaternion.Identity;
        // Pulses between 1.3 and 1.9 while popping; the tiny scale otherwise makes the puffs too
        // small to see without removing them.
        if (Puffs is not null)
            Puffs.LocalScale = new Vector3(state == "PopCorn" ? 1.3f + 0.6f * MathF.Abs(MathF.Sin(now * 9f)) : 0.001f);
    }
}
