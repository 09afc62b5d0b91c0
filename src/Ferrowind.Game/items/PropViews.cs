using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Items;

/// <summary>
/// The breakable props levels place: a clay jar with a rope band, a nailed wooden crate, a red oil drum with hoops and
/// a giant apple with its leaf, each with a body the hero's attacks hit, a navigation obstacle that opens when it
/// breaks, and its head and centre mount points. Breaking tips its pieces over and leaves them lying as rubble
/// (<see cref="PropLook"/>).
/// </summary>
public static class PropViews
{
    /// <summary>Seconds of the break clip.</summary>
    public const float BreakSeconds = 0.45f;

    private readonly record struct Kind(int Hp, float DropDelay, float Height, float Radius);

    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["Gpe_Breakable_TanZi"] = new(2, 0.8f, 0.9f, 0.4f),
        ["Gpe_Breakable_MuTouHe"] = new(3, 0.8f, 0.9f, 0.5f),
        ["Gpe_Breakable_QiYouTong"] = new(4, 0.8f, 1.1f, 0.4f),
        ["Gpe_Breakable_PingGuo"] = new(1, 0.6f, 0.8f, 0.4f),
    };

    [ViewBuilder("views/Gpe_Breakable_TanZi")]
    [ViewBuilder("views/Gpe_Breakable_MuTouHe")]
    [ViewBuilder("views/Gpe_Breakable_QiYouTong")]
    [ViewBuilder("views/Gpe_Breakable_PingGuo")]
    private static void Build(GameObject template)
    {
        var kind = Kinds[template.Name];
        var h = kind.Height;
        var pieces = ViewParts.Child(template, "Pieces", Vector3.Zero);
        var left = ViewParts.Child(pieces, "Left", Vector3.Zero);
        var right = ViewParts.Child(pieces, "Right", Vector3.Zero);
        switch (template.Name)
        {
            case "Gpe_Breakable_TanZi":
                var clay = new Color(0.72f, 0.42f, 0.25f);
                ViewParts.Shape(left, "Belly", PrimitiveShape.Sphere, new Vector3(-0.1f, 0.4f, 0f), new Vector3(0.55f, 0.75f, 0.75f), clay);
                ViewParts.Shape(right, "Belly", PrimitiveShape.Sphere, new Vector3(0.1f, 0.4f, 0f), new Vector3(0.55f, 0.75f, 0.75f), clay);
                ViewParts.Shape(right, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.82f, 0f), new Vector3(0.35f, 0.16f, 0.35f), new Color(0.6f, 0.34f, 0.2f));
                ViewParts.Shape(left, "Rope", PrimitiveShape.Cylinder, new Vector3(0f, 0.55f, 0f), new Vector3(0.72f, 0.06f, 0.72f), new Color(0.9f, 0.82f, 0.55f));
                break;
            case "Gpe_Breakable_MuTouHe":
                var wood = new Color(0.6f, 0.42f, 0.22f);
                ViewParts.Shape(left, "Half", PrimitiveShape.Box, new Vector3(-0.22f, 0.45f, 0f), new Vector3(0.44f, 0.9f, 0.9f), wood);
                ViewParts.Shape(right, "Half", PrimitiveShape.Box, new Vector3(0.22f, 0.45f, 0f), new Vector3(0.44f, 0.9f, 0.9f), wood);
                ViewParts.Shape(left, "Slat", PrimitiveShape.Box, new Vector3(-0.22f, 0.45f, -0.46f), new Vector3(0.46f, 0.12f, 0.03f), new Color(0.42f, 0.27f, 0.12f), new Vector3(0f, 0f, 40f));
                ViewParts.Shape(right, "Slat", PrimitiveShape.Box, new Vector3(0.22f, 0.45f, -0.46f), new Vector3(0.46f, 0.12f, 0.03f), new Color(0.42f, 0.27f, 0.12f), new Vector3(0f, 0f, -40f));
                break;
            case "Gpe_Breakable_QiYouTong":
                var drum = new Color(0.78f, 0.15f, 0.12f);
                ViewParts.Shape(left, "Lower", PrimitiveShape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.8f, 0.56f, 0.8f), drum);
                ViewParts.Shape(right, "Upper", PrimitiveShape.Cylinder, new Vector3(0f, 0.83f, 0f), new Vector3(0.8f, 0.54f, 0.8f), drum);
                ViewParts.Shape(left, "Hoop", PrimitiveShape.Cylinder, new Vector3(0f, 0.56f, 0f), new Vector3(0.84f, 0.06f, 0.84f), new Color(0.25f, 0.25f, 0.28f));
                ViewParts.Shape(right, "Mark", PrimitiveShape.Box, new Vector3(0f, 0.8f, -0.41f), new Vector3(0.22f, 0.22f, 0.02f), new Color(1f, 0.85f, 0.1f), new Vector3(0f, 0f, 45f));
                break;
            default:
                var apple = new Color(0.85f, 0.12f, 0.15f);
                ViewParts.Shape(left, "Half", PrimitiveShape.Sphere, new Vector3(-0.08f, 0.38f, 0f), new Vector3(0.6f, 0.72f, 0.76f), apple);
                ViewParts.Shape(right, "Half", PrimitiveShape.Sphere, new Vector3(0.08f, 0.38f, 0f), new Vector3(0.6f, 0.72f, 0.76f), apple);
                ViewParts.Shape(right, "Stem", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 0.16f, 0.05f), new Color(0.4f, 0.25f, 0.1f));
                ViewParts.Shape(right, "Leaf", PrimitiveShape.Box, new Vector3(0.1f, 0.84f, 0f), new Vector3(0.18f, 0.03f, 0.1f), new Color(0.3f, 0.75f, 0.25f), new Vector3(0f, 0f, 20f));
                break;
        }

        var body = ViewParts.Child(template, "BodyCollision", Vector3.Zero);
        body.Layer = (int)CollisionLayer.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = kind.Radius;
        capsule.Height = h;
        capsule.Center = new Vector3(0f, h / 2f, 0f);
        body.AddComponent<ColliderMarker>();
        var obstacle = template.AddComponent<NavMeshObstacle>();
        obstacle.Size = new Vector3(kind.Radius * 2f, h, kind.Radius * 2f);
        obstacle.Center = new Vector3(0f, h / 2f, 0f);
        obstacle.Carving = true;
        ViewParts.Child(template, nameof(MountPointType.Head), new Vector3(0f, h + 0.2f, 0f));
        ViewParts.Child(template, nameof(MountPointType.BodyCenter), new Vector3(0f, h / 2f, 0f));
        template.AddComponent<MountPointCollector>().CollectByName();
        template.AddComponent<Animator>().Controller = AnimatorControllerAsset.Create(EnemyAnimator.Build(template.Name,
            [new("Idle", 1f, true), new("BreakUp", BreakSeconds)]), "views/" + template.Name);
        template.AddComponent<AudioSource>();
        template.AddComponent<DamageHandler>();
        template.AddComponent<CollisionCollector>();
        var prop = template.AddComponent<GpeDestrucible>();
        prop.DefaultHP = kind.Hp;
        prop._dropDelay = kind.DropDelay;
        prop._needMoveNavAtLast = true;
        prop._hurtEffect = EffectType.Gpe_BeHit_Normal;
        prop._animator = template.GetComponent<Animator>();
        template.AddComponent<PropLook>();
        template.AddComponent<LogicObjectView>().Reset();
    }
}
