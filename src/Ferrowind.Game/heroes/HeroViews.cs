/*
 * Assembles the hero templates from primitive shapes, colliders and components. Each hero has a
 * base look and a skin look, and the methods marked ViewBuilder pair one of them with the hero's
 * attack volumes and controller type. That goes to the generic Build, which has BuildFigure make
 * the visible model and then adds collision, mount points, navigation and gameplay components
 * around it. BuildDisplayFigure takes the short way, from an object type straight to BuildFigure,
 * so its result has no colliders and no controller. Volumes and mount points are found by child
 * name, so those strings are part of the contract.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// The five heroes' views, built in code: a figure (body, head, weapon on a swinging pivot, a flash for each skill),
/// the body volume enemies hit, the named attack volumes each skill arms, the mount points, and the hero's
/// components with its own controller.
/// </summary>
public static class HeroViews
{
    /// <summary>
    /// A hero's colours and build; a skin keeps the figure and changes the colours, adding a cape and a hat in
    /// its trim colour so it reads apart from the hero's first look at a glance.
    /// </summary>
    private sealed record Look(Color Body, Color Head, Color Weapon, HeroWeapon Kind, float Width, float Height, Color? Trim = null);

    /// <summary>
    /// Must stay above the looks: static fields are initialised in textual order, and each base
    /// look reads this colour while it is being built.
    /// </summary>
    private static readonly Color Skin = new(0.96f, 0.82f, 0.68f);

    /// <summary>
    /// The two numbers are width and height, and they size the collision as well as the figure:
    /// 0.55 gives a body capsule of radius 0.275, and 1.5 a figure body of 1.05. Trim is left null,
    /// which keeps the cape and hat off.
    /// </summary>
    private static readonly Look Girl01 = new(new Color(0.2f, 0.62f, 0.3f), Skin, new Color(0.55f, 0.35f, 0.15f), HeroWeapon.Bow, 0.55f, 1.5f);
    private static readonly Look Boy01 = new(new Color(0.2f, 0.38f, 0.85f), Skin, new Color(0.85f, 0.88f, 0.92f), HeroWeapon.Sword, 0.7f, 1.7f);
    private static readonly Look Girl02 = new(new Color(0.82f, 0.16f, 0.2f), Skin, new Color(0.95f, 0.78f, 0.2f), HeroWeapon.Spear, 0.55f, 1.6f);
    private static readonly Look Girl03 = new(new Color(0.5f, 0.22f, 0.75f), Skin, new Color(0.55f, 0.95f, 1f), HeroWeapon.Staff, 0.75f, 1.55f);
    private static readonly Look Girl04 = new(new Color(0.1f, 0.7f, 0.7f), Skin, new Color(0.98f, 0.95f, 0.85f), HeroWeapon.Fan, 0.6f, 1.5f);

    /// <summary>
    /// The copy keeps the head colour, weapon kind, width and height, so a skin collides, reaches
    /// and flashes exactly like its base look. It also has to follow that base look in the text,
    /// since copying from a field not yet initialised would fail on null.
    /// </summary>
    private static readonly Look Girl01Skin = Girl01 with
    {
        Body = new Color(0.86f, 0.9f, 0.95f), Weapon = new Color(0.62f, 0.8f, 0.95f), Trim = new Color(0.3f, 0.55f, 0.9f),
    };

    private static readonly Look Boy01Skin = Boy01 with
    {
        Body = new Color(0.2f, 0.18f, 0.23f), Weapon = new Color(0.95f, 0.32f, 0.25f), Trim = new Color(0.7f, 0.08f, 0.12f),
    };

    private static readonly Look Girl02Skin = Girl02 with
    {
        Body = new Color(0.16f, 0.22f, 0.48f), Weapon = new Color(0.86f, 0.89f, 0.95f), Trim = new Color(0.95f, 0.75f, 0.25f),
    };

    /// <summary>
    /// The weapon colour reaches only the orb here; BuildFigure gives the staff's shaft a fixed
    /// brown whatever the look.
    /// </summary>
    private static readonly Look Girl03Skin = Girl03 with
    {
        Body = new Color(0.16f, 0.48f, 0.3f), Weapon = new Color(1f, 0.5f, 0.18f), Trim = new Color(0.1f, 0.24f, 0.15f),
    };

    private static readonly Look Girl04Skin = Girl04 with
    {
        Body = new Color(0.95f, 0.5f, 0.65f), Weapon = new Color(0.85f, 0.15f, 0.3f), Trim = new Color(0.97f, 0.95f, 0.95f),
    };

    /// <summary>
    /// Only picks the look. Volumes and controller come from the two-argument overload, which the
    /// skin's builder calls too, so a change there reaches both views.
    /// </summary>
    [ViewBuilder("views/Hero_1")]
    private static void BuildGirl01(GameObject template) => BuildGirl01(template, Girl01);

    /// <summary>The archer's skin: a frost ranger in white and silver with an ice-blue cape.</summary>
    [ViewBuilder("views/Hero_1_1")]
    private static void BuildGirl01Skin(GameObject template) => BuildGirl01(template, Girl01Skin);

    [ViewBuilder("views/Hero_2")]
    private static void BuildBoy01(GameObject template) => BuildBoy01(template, Boy01);

    /// <summary>The swordsman's skin: a black knight with a red blade and a crimson cape.</summary>
    [ViewBuilder("views/Hero_2_1")]
    private static void BuildBoy01Skin(GameObject template) => BuildBoy01(template, Boy01Skin);

    [ViewBuilder("views/Hero_3")]
    private static void BuildGirl02(GameObject template) => BuildGirl02(template, Girl02);

    /// <summary>The lancer's skin: navy with a silver spear and a golden cape.</summary>
    [ViewBuilder("views/Hero_3_1")]
    private static void BuildGirl02Skin(GameObject template) => BuildGirl02(template, Girl02Skin);

    [ViewBuilder("views/Hero_4")]
    private static void BuildGirl03(GameObject template) => BuildGirl03(template, Girl03);

    /// <summary>The mage's skin: forest green with an ember orb and a dark moss cape.</summary>
    [ViewBuilder("views/Hero_4_1")]
    private static void BuildGirl03Skin(GameObject template) => BuildGirl03(template, Girl03Skin);

    [ViewBuilder("views/Hero_5")]
    private static void BuildGirl04(GameObject template) => BuildGirl04(template, Girl04);

    /// <summary>The fan dancer's skin: rose with a crimson fan and a white cape.</summary>
    [ViewBuilder("views/Hero_5_1")]
    private static void BuildGirl04Skin(GameObject template) => BuildGirl04(template, Girl04Skin);

    /// <summary>
    /// Boxes are given as centre and full size in the hero's space, with +Z ahead. Skill D's runs
    /// from z = 0.9 - 1.1 = -0.2 to 2.0, so it starts slightly behind her. Skills A and B get no
    /// volume here.
    /// </summary>
    private static void BuildGirl01(GameObject template, Look look) => Build<Girl01_HeroController>(template, look,
        ("Skill_C_Collision", new Vector3(0f, 0.8f, 0.7f), new Vector3(1.4f, 1.2f, 1.4f)),
        ("Skill_D_Collision", new Vector3(0f, 0.8f, 0.9f), new Vector3(2.6f, 1.2f, 2.2f)));

    /// <summary>
    /// Skill D's box is centred on the hero and reaches 2 units to each side, front and back, while
    /// skill A's covers only the front, from z 0.1 to 1.7.
    /// </summary>
    private static void BuildBoy01(GameObject template, Look look) => Build<Boy01_HeroController>(template, look,
        ("Skill_A_Collision", new Vector3(0f, 0.8f, 0.9f), new Vector3(2.0f, 1.2f, 1.6f)),
        ("Skill_B_Collision", new Vector3(0f, 0.8f, 0.3f), new Vector3(1.4f, 1.2f, 1.4f)),
        ("Skill_D_Collision", new Vector3(0f, 0.8f, 0f), new Vector3(4.0f, 1.2f, 4.0f)));

    /// <summary>
    /// Skill A has several boxes of different reach. The plain one is a narrow lane, 1.0 wide and
    /// 2.2 long, while Skill_A3_E1_Collision is 3.4 wide and runs from z -1.0 to 2.2, so it also
    /// catches enemies behind her.
    /// </summary>
    private static void BuildGirl02(GameObject template, Look look) => Build<Girl02_HeroController>(template, look,
        ("Skill_A_Collision", new Vector3(0f, 0.8f, 1.1f), new Vector3(1.0f, 1.2f, 2.2f)),
        ("Skill_A2_Collision", new Vector3(0f, 0.8f, 1.0f), new Vector3(2.4f, 1.2f, 2.0f)),
        ("Skill_A1_E1_Collision", new Vector3(0f, 0.8f, 1.2f), new Vector3(1.2f, 1.2f, 2.6f)),
        ("Skill_A2_E1_Collision", new Vector3(0f, 0.8f, 1.1f), new Vector3(2.8f, 1.2f, 2.2f)),
        ("Skill_A3_E1_Collision", new Vector3(0f, 0.8f, 0.6f), new Vector3(3.4f, 1.2f, 3.2f)),
        ("Skill_B_Collision", new Vector3(0f, 0.8f, 0.3f), new Vector3(1.4f, 1.2f, 1.4f)),
        ("Skill_D_Collision", new Vector3(0f, 0.8f, 0.6f), new Vector3(3.0f, 1.2f, 2.4f)));

    /// <summary>
    /// A long, narrow lane: z from 0.2 to 8.2 and 0.9 wide. The staff's flash in BuildFigure is
    /// sized to match it, so change the two together.
    /// </summary>
    private static void BuildGirl03(GameObject template, Look look) => Build<Girl03_HeroController>(template, look,
        ("Skill_A_Collision", new Vector3(0f, 0.9f, 4.2f), new Vector3(0.9f, 1.0f, 8.0f)));

    private static void BuildGirl04(GameObject template, Look look) => Build<Girl04_HeroController>(template, look,
        ("Skill_A_Collision", new Vector3(0f, 0.8f, 0.9f), new Vector3(2.2f, 1.2f, 1.8f)));

    /// <summary>
    /// Expects a fresh template: nothing checks for existing children or components, so a second
    /// call on the same object would add a second set. The attacks may be empty, in which case the
    /// hero simply gets no attack volumes.
    /// </summary>
    private static void Build<TController>(GameObject template, Look look, params (string Name, Vector3 Center, Vector3 Size)[] attacks)
        where TController : HeroController, new()
    {
        var figure = BuildFigure(template, look);

        // The body sits on a child because a layer belongs to a whole object: body, attacks and
        // pick-up reach each need a different one.
        var body = Child(template, "BodyCollision", Vector3.Zero);
        body.Layer = (int)CollisionLayer.Hero;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = look.Width * 0.5f;
        capsule.Height = look.Height;
        // Half the height puts the capsule's lower end at the hero's feet, y = 0. For a height of
        // 1.7 the centre is at 0.85.
        capsule.Center = new Vector3(0f, look.Height * 0.5f, 0f);
        body.AddComponent<ColliderMarker>();

        foreach (var (name, center, size) in attacks)
        {
            // The child stays at the hero's origin and only the box is offset, so the volume turns
            // around the hero and not around its own middle.
            var volume = Child(template, name, Vector3.Zero);
            volume.Layer = (int)CollisionLayer.HeroAttack;
            var box = volume.AddComponent<BoxCollider>();
            box.Center = center;
            box.Size = size;
            // A trigger reports overlaps without pushing the enemies it touches, and the kinematic
            // body below keeps forces from moving the volume off the hero.
            box.IsTrigger = true;
            volume.AddComponent<Rigidbody>().IsKinematic = true;
            // The mask holds one bit per layer, so the layer's index has to be shifted: index 3
            // would become 8. The bare index would select other layers.
            volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Enemy;
        }

        // The names come from the enum, so renaming a member renames its child too. All of these
        // points must exist before CollectByName runs further down.
        Child(template, nameof(MountPointType.HandRight), new Vector3(look.Width * 0.6f, look.Height * 0.55f, 0.3f));
        Child(template, nameof(MountPointType.HandLeft), new Vector3(-look.Width * 0.6f, look.Height * 0.55f, 0.3f));
        Child(template, nameof(MountPointType.Head), new Vector3(0f, look.Height + 0.1f, 0f));
        Child(template, nameof(MountPointType.FootRight), new Vector3(0.15f, 0f, 0f));
        Child(template, nameof(MountPointType.FootCenter), Vector3.Zero);
        Child(template, nameof(MountPointType.BodyCenter), new Vector3(0f, look.Height * 0.55f, 0f));

        // The body the moves drive (no gravity: the walk keeps to the navigation surface) and the agent that plans the walk.
        var rigidbody = template.AddComponent<Rigidbody>();
        rigidbody.UseGravity = false;
        rigidbody.IsKinematic = true;
        // Together with the kinematic flag this keeps collisions from pushing or tipping the hero
        // over.
        rigidbody.Constraints = RigidbodyConstraints.FreezeAll;
        var agent = template.AddComponent<NavMeshAgent>();
        // Same radius and height as the body capsule, so paths are planned for the space the body
        // really takes.
        agent.Radius = look.Width * 0.5f;
        agent.Height = look.Height;
        // The floor only: walls and water lay areas of their own, which only a wall- or water-walker's mask holds.
        agent.AreaMask = 1 << NavMeshAreas.Walkable;

        template.AddComponent<Animator>();
        template.AddComponent<AudioSource>();
        var view = template.AddComponent<HeroView>();
        // HeroView's Awake fills only references that are still null, so the figure set here is
        // kept.
        view.Figure = figure;
        template.AddComponent<DamageHandler>();
        template.AddComponent<AttackHandler>();
        template.AddComponent<CollisionCollector>();
        template.AddComponent<MountPointCollector>().CollectByName();
        template.AddComponent<Hero>();
        template.AddComponent<HeroSkillVariation>();
        template.AddComponent<Ferrowind.Game.Items.Model.Inventory>().EquipActiveItemCount = 2;
        template.AddComponent<Ferrowind.Game.Items.PickHandler>();
        // The reach of the use control: chests, altars and world items whose pick-up volume it touches.
        var reach = Child(template, "PickTrigger", Vector3.Zero);
        reach.Layer = (int)CollisionLayer.HeroInteraction;
        var sphere = reach.AddComponent<SphereCollider>();
        // Centred 0.6 above the floor, the sphere's reach along the ground is about 1.04, not the
        // full 1.2.
        sphere.Radius = 1.2f;
        sphere.Center = new Vector3(0f, 0.6f, 0f);
        sphere.IsTrigger = true;
        reach.AddComponent<Rigidbody>().IsKinematic = true;
        reach.AddComponent<Ferrowind.Game.Items.PickTrigger>();
        template.AddComponent<HeroAttributeMirror>();
        // The one component whose type depends on the hero; all the others are the same for every
        // view.
        template.AddComponent<TController>();
        template.AddComponent<LogicObjectView>().Reset();
    }

    /// <summary>
    /// The figure alone of a hero or hero skin (Hero_1 to Hero_5, Hero_1_1 to Hero_5_1), under
    /// <paramref name="parent"/>, for showing the hero outside a run (menus, the lobby, story dialogs); null for
    /// any other type.
    /// </summary>
    public static HeroFigure? BuildDisplayFigure(GameObject parent, ObjectType type)
    {
        // Has to agree with the view names on the builders above. A new skin needs an entry here
        // as well, or its display figure comes back null even though its view can be built.
        Look? look = type switch
        {
            ObjectType.Hero_1 => Girl01,
            ObjectType.Hero_1_1 => Girl01Skin,
            ObjectType.Hero_2 => Boy01,
            ObjectType.Hero_2_1 => Boy01Skin,
            ObjectType.Hero_3 => Girl02,
            ObjectType.Hero_3_1 => Girl02Skin,
            ObjectType.Hero_4 => Girl03,
            ObjectType.Hero_4_1 => Girl03Skin,
            ObjectType.Hero_5 => Girl04,
            ObjectType.Hero_5_1 => Girl04Skin,
            _ => null,
        };
        // The null check comes first, so an unknown type leaves the parent without a stray Model
        // child.
        return look is null ? null : BuildFigure(parent, look);
    }

    private static HeroFigure BuildFigure(GameObject template, Look look)
    {
        var model = Child(template, "Model", Vector3.Zero);
        var figure = model.AddComponent<HeroFigure>();
        figure.Model = model.Transform;
        figure.BodyColor = look.Body;
        figure.HeadColor = look.Head;
        figure.WeaponColor = look.Weapon;

        // The body takes 70% of the height and the head, 0.7 of the width across, rests on top of
        // it. With width 0.7 and height 1.7 the body ends at 1.19 and the head at 1.68.
        var bodyHeight = look.Height * 0.7f;
        figure.Body = Shape(model, "Body", PrimitiveShape.Capsule, new Vector3(0f, bodyHeight * 0.5f, 0f), new Vector3(look.Width, bodyHeight, look.Width), look.Body);
        figure.Head = Shape(model, "Head", PrimitiveShape.Sphere, new Vector3(0f, bodyHeight + look.Width * 0.35f, 0f), new Vector3(look.Width * 0.7f, look.Width * 0.7f, look.Width * 0.7f), look.Head);
        // A nose-like visor shows which way the hero faces.
        Shape(model, "Face", PrimitiveShape.Box, new Vector3(0f, bodyHeight + look.Width * 0.35f, look.Width * 0.3f), new Vector3(look.Width * 0.4f, 0.08f, 0.12f), new Color(0.15f, 0.15f, 0.2f));
        if (look.Trim is { } trim)
        {
            // Half a width back is the body's rear surface, so the thin box shows behind the hero,
            // opposite the visor.
            Shape(model, "Cape", PrimitiveShape.Box, new Vector3(0f, bodyHeight * 0.5f, -look.Width * 0.5f), new Vector3(look.Width * 0.95f, bodyHeight * 0.85f, 0.06f), trim);
            Shape(model, "Hat", PrimitiveShape.Cylinder, new Vector3(0f, bodyHeight + look.Width * 0.66f, 0f), new Vector3(look.Width * 0.85f, 0.07f, look.Width * 0.85f), trim);
        }

        // The weapon's parts are placed relative to this point beside the body, so turning the
        // pivot swings them all together.
        var pivot = Child(model, "WeaponPivot", new Vector3(look.Width * 0.45f, bodyHeight * 0.65f, 0f));
        figure.WeaponPivot = pivot.Transform;
        // The last arm takes the fan and also any weapon kind without an arm of its own.
        figure.Weapon = look.Kind switch
        {
            HeroWeapon.Bow => Shape(pivot, "Bow", PrimitiveShape.Box, new Vector3(0.1f, 0f, 0.35f), new Vector3(0.08f, 1.1f, 0.12f), look.Weapon),
            HeroWeapon.Sword => Shape(pivot, "Sword", PrimitiveShape.Box, new Vector3(0.05f, 0.1f, 0.75f), new Vector3(0.1f, 0.06f, 1.3f), look.Weapon),
            HeroWeapon.Spear => Shape(pivot, "Spear", PrimitiveShape.Box, new Vector3(0f, 0f, 0.9f), new Vector3(0.06f, 0.06f, 2.2f), look.Weapon),
            HeroWeapon.Staff => Shape(pivot, "Staff", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0.25f), new Vector3(0.07f, 1.4f, 0.07f), new Color(0.4f, 0.28f, 0.18f)),
            _ => Shape(pivot, "Fan", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0.4f), new Vector3(0.7f, 0.04f, 0.7f), look.Weapon),
        };
        // Replaces the shaft as the figure's weapon, so whatever acts on that reference affects
        // the orb. The shaft stays under the pivot and still swings along.
        if (look.Kind == HeroWeapon.Staff)
            figure.Weapon = Shape(pivot, "Orb", PrimitiveShape.Sphere, new Vector3(0f, 1.05f, 0.25f), new Vector3(0.28f, 0.28f, 0.28f), look.Weapon);
        if (look.Kind == HeroWeapon.Bow)
            Shape(pivot, "String", PrimitiveShape.Box, new Vector3(0.05f, 0f, 0.25f), new Vector3(0.02f, 1.0f, 0.02f), new Color(0.95f, 0.95f, 0.9f));

        // Hangs under the model and not the pivot, so it does not swing with the weapon. It starts
        // disabled, or it would show before any skill is used.
        var flash = Shape(model, "SkillFlash", PrimitiveShape.Box, new Vector3(0f, 0.6f, 1.2f), new Vector3(1.6f, 0.08f, 1.0f), new Color(1f, 1f, 0.6f));
        flash.Enabled = false;
        figure.Flash = flash;
        if (look.Kind == HeroWeapon.Staff)
        {
            figure.SkillColors[0] = new Color(0.55f, 0.95f, 1f);
            figure.SkillAFlashSize = new Vector3(0.28f, 0.14f, 7.6f);
            figure.SkillAFlashGrows = false;
            // Taken as an offset from the flash's own z of 1.2, this gives 4.2, the middle of the
            // mage's skill A box.
            flash.Center = new Vector3(0f, 0.35f, 3.0f);
        }
        // Each weapon's skill A reads differently: an arrow's streak, a lance's thrust, a fan's gust around her.
        switch (look.Kind)
        {
            // The staff was set up above and the sword has no case, so the sword keeps
            // HeroFigure's own skill A colour and flash size.
            case HeroWeapon.Bow:
                figure.SkillColors[0] = new Color(0.85f, 1f, 0.55f);
                figure.SkillAFlashSize = new Vector3(0.12f, 0.1f, 2.6f);
                break;
            case HeroWeapon.Spear:
                figure.SkillColors[0] = new Color(1f, 0.82f, 0.3f);
                figure.SkillAFlashSize = new Vector3(0.45f, 0.1f, 2.2f);
                break;
            case HeroWeapon.Fan:
                figure.SkillColors[0] = new Color(0.7f, 1f, 0.95f);
                figure.SkillAFlashSize = new Vector3(1.8f, 0.06f, 1.8f);
                flash.Shape = PrimitiveShape.Cylinder;
                // Pulls the disc back towards her: 1.2 - 0.6 puts its middle at z 0.6, and with a
                // radius of 0.9 it reaches from -0.3 to 1.5.
                flash.Center = new Vector3(0f, 0f, -0.6f);
                break;
        }
        return figure;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position) => ViewParts.Child(parent, name, position);

    /// <summary>
    /// Returns the renderer so that BuildFigure can hand over the parts the figure works with;
    /// fixed decoration such as the visor, cape and hat ignores it.
    /// </summary>
    private static ShapeRenderer Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color) =>
        ViewParts.Shape(parent, name, shape, position, size, color);
}
