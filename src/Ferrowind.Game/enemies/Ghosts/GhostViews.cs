/*
 * Assembles each ghost's scene object in code from primitive shapes and components. Each kind has
 * its own method, tied to a view path by its ViewBuilder attribute, and all follow one order: the
 * generic Build adds the shared parts and the ghost component and returns the Model child, then
 * the method hangs its shapes on that child. The attack volume and the shadow hang on the root
 * instead, so moving the model leaves them where they are. Heights given to Shape are measured
 * from the model, which itself sits at GhostView.HoverHeight.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>
/// The ghosts' views, built in code: a floating see-through figure in the element's colour, each kind its own
/// silhouette (the fire bird, the ice crystal, the earth warrior, the wind bell, the thunder token, the whirlwind,
/// the thunder bird); an attack volume on the hero-attack layer that strikes monsters; mount points on the figure;
/// and the kind's ghost class.
/// </summary>
public static class GhostViews
{
    /// <summary>Every ghost kind with a view; the ghost file holds one record for each.</summary>
    public static readonly IReadOnlyList<ObjectType> Kinds =
    [
        ObjectType.Ghost_Ice_ZiWeiYuLing, ObjectType.Ghost_Fire_ZhuQueLuoPan, ObjectType.Ghost_Earth_ZhenWuYong,
        ObjectType.Ghost_Wind_FengLingZhaoYin, ObjectType.Ghost_Thunder_WuLeiHaoLing, ObjectType.Ghost_Wind_HangOutWind,
        ObjectType.Ghost_LeiNiao,
    ];

    /// <summary>
    /// Base colours of the elements. Any alpha they carry never reaches the figure, because Shape
    /// replaces it with the rest opacity.
    /// </summary>
    public static readonly Color Fire = new(1f, 0.42f, 0.12f);
    public static readonly Color Ice = new(0.55f, 0.85f, 1f);
    public static readonly Color Earth = new(0.68f, 0.5f, 0.24f);
    public static readonly Color Wind = new(0.55f, 1f, 0.7f);
    public static readonly Color Thunder = new(0.98f, 0.9f, 0.25f);
    /// <summary>
    /// Second colour of both thunder figures, which sets the spikes, beak and tail off from the
    /// yellow.
    /// </summary>
    private static readonly Color ThunderAccent = new(0.72f, 0.5f, 1f);

    /// <summary>The attack volume's radius: a little more than the start range, so a started strike reaches.</summary>
    public const float AttackRadius = 1.3f;

    [ViewBuilder("views/Ghost_Fire_ZhuQueLuoPan")]
    private static void BuildFire(GameObject template)
    {
        var model = Build<FireGhost>(template, ObjectType.Ghost_Fire_ZhuQueLuoPan);
        Shape(model, "Body", PrimitiveShape.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(0.55f), Fire);
        Shape(model, "Crest", PrimitiveShape.Sphere, new Vector3(0f, 0.7f, 0.12f), new Vector3(0.22f), new Color(1f, 0.85f, 0.3f));
        // The wings mirror each other: the X offset and the roll about Z change sign together, so
        // a change to one wing has to be made to the other with the signs turned.
        Shape(model, "WingLeft", PrimitiveShape.Box, new Vector3(-0.45f, 0.45f, 0f), new Vector3(0.7f, 0.05f, 0.32f), Fire, new Vector3(0f, 0f, 28f));
        Shape(model, "WingRight", PrimitiveShape.Box, new Vector3(0.45f, 0.45f, 0f), new Vector3(0.7f, 0.05f, 0.32f), Fire, new Vector3(0f, 0f, -28f));
        Shape(model, "Tail", PrimitiveShape.Box, new Vector3(0f, 0.25f, -0.45f), new Vector3(0.22f, 0.05f, 0.6f), new Color(1f, 0.25f, 0.08f), new Vector3(-20f, 0f, 0f));
    }

    [ViewBuilder("views/Ghost_Ice_ZiWeiYuLing")]
    private static void BuildIce(GameObject template)
    {
        var model = Build<IceGhost>(template, ObjectType.Ghost_Ice_ZiWeiYuLing);
        // Turning the cube 45 degrees about both X and Z leaves no face level, which makes a plain
        // box read as a crystal.
        Shape(model, "Crystal", PrimitiveShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.42f, 0.42f, 0.42f), Ice, new Vector3(45f, 0f, 45f));
        // The two shards lean opposite ways and float at different heights, 0.55 and 0.3, so the
        // figure is deliberately not a mirror image.
        Shape(model, "ShardLeft", PrimitiveShape.Box, new Vector3(-0.5f, 0.55f, 0f), new Vector3(0.14f, 0.3f, 0.14f), new Color(0.85f, 0.95f, 1f), new Vector3(0f, 0f, 20f));
        Shape(model, "ShardRight", PrimitiveShape.Box, new Vector3(0.5f, 0.3f, 0f), new Vector3(0.14f, 0.3f, 0.14f), new Color(0.85f, 0.95f, 1f), new Vector3(0f, 0f, -20f));
    }

    [ViewBuilder("views/Ghost_Earth_ZhenWuYong")]
    private static void BuildEarth(GameObject template)
    {
        var model = Build<EarthGhost>(template, ObjectType.Ghost_Earth_ZhenWuYong);
        Shape(model, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.35f, 0f), new Vector3(0.55f, 0.75f, 0.55f), Earth);
        Shape(model, "Shoulders", PrimitiveShape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(0.85f, 0.18f, 0.35f), new Color(0.5f, 0.36f, 0.16f));
        Shape(model, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.88f, 0f), new Vector3(0.32f), new Color(0.8f, 0.64f, 0.36f));
        // Positive Z is the figure's front, so the small offset of 0.14 puts the visor on the face
        // of the head.
        Shape(model, "Visor", PrimitiveShape.Box, new Vector3(0f, 0.88f, 0.14f), new Vector3(0.22f, 0.06f, 0.06f), new Color(0.25f, 0.18f, 0.1f));
    }

    [ViewBuilder("views/Ghost_Wind_FengLingZhaoYin")]
    private static void BuildWindBell(GameObject template)
    {
        var model = Build<WindGhost>(template, ObjectType.Ghost_Wind_FengLingZhaoYin);
        Shape(model, "Bell", PrimitiveShape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.45f, 0.5f), Wind);
        Shape(model, "Crown", PrimitiveShape.Sphere, new Vector3(0f, 0.62f, 0f), new Vector3(0.3f), new Color(0.85f, 1f, 0.9f));
        // At 0.9 across against the bell's 0.5, the thin disc stands out 0.2 on each side.
        Shape(model, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.04f, 0.9f), new Color(0.7f, 1f, 0.8f));
    }

    [ViewBuilder("views/Ghost_Thunder_WuLeiHaoLing")]
    private static void BuildThunder(GameObject template)
    {
        var model = Build<ThunderGhost>(template, ObjectType.Ghost_Thunder_WuLeiHaoLing);
        Shape(model, "Core", PrimitiveShape.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.45f), Thunder);
        // Four spikes at 45, 135, 225 and 315 degrees make a diagonal cross around the core.
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f + 45f;
            // The up axis turned by the angle gives the way outward. For i = 0 the spike's centre
            // lies 0.32 * 0.707, about 0.23, to the side of the core's centre and as much above
            // it. The box gets the same angle, so its long Y side points away from the core.
            var direction = Vector3.Transform(Vector3.UnitY, Quaternions.Euler(0f, 0f, angle));
            Shape(model, "Spike" + i, PrimitiveShape.Box, new Vector3(0f, 0.45f, 0f) + direction * 0.32f, new Vector3(0.08f, 0.34f, 0.08f), ThunderAccent, new Vector3(0f, 0f, angle));
        }
    }

    [ViewBuilder("views/Ghost_Wind_HangOutWind")]
    private static void BuildWhirlwind(GameObject template)
    {
        var model = Build<WindGhost>(template, ObjectType.Ghost_Wind_HangOutWind);
        // The stack starts below the model's origin and widens upward (0.3, 0.6, 1), which gives a
        // funnel. The small sideways offsets of the upper two parts keep it from looking like a
        // straight column.
        Shape(model, "Base", PrimitiveShape.Cylinder, new Vector3(0f, -0.6f, 0f), new Vector3(0.3f, 0.35f, 0.3f), Wind);
        Shape(model, "Middle", PrimitiveShape.Cylinder, new Vector3(0.08f, -0.2f, 0f), new Vector3(0.6f, 0.4f, 0.6f), new Color(0.7f, 1f, 0.8f));
        Shape(model, "Top", PrimitiveShape.Cylinder, new Vector3(-0.06f, 0.25f, 0.05f), new Vector3(1f, 0.45f, 1f), new Color(0.85f, 1f, 0.9f));
    }

    [ViewBuilder("views/Ghost_LeiNiao")]
    private static void BuildThunderBird(GameObject template)
    {
        var model = Build<LeiNiao>(template, ObjectType.Ghost_LeiNiao);
        var light = new Color(1f, 0.97f, 0.6f);
        // A capsule stands along Y, so a quarter turn about X lays it along Z, the direction the
        // bird faces.
        Shape(model, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.4f, 0f), new Vector3(0.35f, 0.7f, 0.35f), light, new Vector3(90f, 0f, 0f));
        Shape(model, "WingLeft", PrimitiveShape.Box, new Vector3(-0.6f, 0.5f, -0.05f), new Vector3(0.9f, 0.04f, 0.3f), Thunder, new Vector3(0f, 15f, 18f));
        Shape(model, "WingRight", PrimitiveShape.Box, new Vector3(0.6f, 0.5f, -0.05f), new Vector3(0.9f, 0.04f, 0.3f), Thunder, new Vector3(0f, -15f, -18f));
        Shape(model, "Beak", PrimitiveShape.Box, new Vector3(0f, 0.42f, 0.42f), new Vector3(0.08f, 0.08f, 0.2f), ThunderAccent);
        Shape(model, "Tail", PrimitiveShape.Box, new Vector3(0f, 0.4f, -0.45f), new Vector3(0.3f, 0.04f, 0.3f), ThunderAccent);
    }

    // The parts every ghost shares; returns the figure the kind's shapes go on.
    private static GameObject Build<TGhost>(GameObject template, ObjectType kind) where TGhost : Ghost, new()
    {
        // The mount points are children of the model, so they follow it. They take their names
        // from the enum and must exist before CollectByName runs below, which looks them up by
        // those names.
        var model = Child(template, "Model", new Vector3(0f, GhostView.HoverHeight, 0f));
        Child(model, nameof(MountPointType.BodyCenter), new Vector3(0f, 0.4f, 0f));
        Child(model, nameof(MountPointType.Head), new Vector3(0f, 0.75f, 0.2f));
        Child(model, nameof(MountPointType.FootCenter), Vector3.Zero);

        // Hung on the root and centred at 0.5, the volume stays near the ground even though the
        // figure hovers.
        var volume = Child(template, "AttackCollision", Vector3.Zero);
        volume.Layer = (int)CollisionLayer.HeroAttack;
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.Radius = AttackRadius;
        sphere.Center = new Vector3(0f, 0.5f, 0f);
        // As a trigger the sphere reports overlaps without pushing anything, and the kinematic
        // body follows its transform instead of being moved by physics.
        sphere.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        // A layer is a number while a mask is a set of bits, hence the shift: a layer numbered 3
        // would give the mask 8.
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Enemy;

        // A spirit: it neither pushes nor is pushed by the crowd it flies through.
        var agent = template.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        agent.Height = 1.5f;
        agent.ObstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;

        var animator = template.AddComponent<Animator>();
        template.AddComponent<AudioSource>();
        template.AddComponent<AttackHandler>();
        template.AddComponent<CollisionCollector>();
        template.AddComponent<MountPointCollector>().CollectByName();
        template.AddComponent<GhostAttribute>().ObjectType = kind;
        // Lifted 0.02 so that the disc does not flicker against the floor. It is built without
        // Shape because it needs its own opacity of 0.28, not the figure's.
        var shadow = Child(template, "Shadow", new Vector3(0f, 0.02f, 0f)).AddComponent<ShapeRenderer>();
        shadow.Shape = PrimitiveShape.Cylinder;
        shadow.Size = new Vector3(0.8f, 0.01f, 0.8f);
        shadow.Color = new Color(0f, 0f, 0f, 0.28f);
        // The view gets its references before the ghost component is added, and that component
        // comes after the parts above, so they are all present when it arrives.
        var view = template.AddComponent<GhostView>();
        view.Animator = animator;
        view.Model = model.Transform;
        view.Shadow = shadow;
        template.AddComponent<TGhost>();
        // Comes last so that Reset runs on an object that already has its other components.
        template.AddComponent<LogicObjectView>().Reset();
        return model;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position) => ViewParts.Child(parent, name, position);

    // See-through from the start: the view sets the opacity of each state from then on.
    private static void Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, Vector3? euler = null) =>
        ViewParts.Shape(parent, name, shape, position, size, color.WithAlpha(GhostView.RestAlpha), euler);
}
