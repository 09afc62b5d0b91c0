/*
 * Assembles the lobby from primitive shapes and components when Build is called, and returns the
 * scene's controller. The camera rig carries a clip whose pose function moves it between two fixed
 * views, one of the row of heroes and one of the stand. The Heroes table drives the row and the
 * exhibit templates, and its order matters: LobbyHeroPage indexes it by the number of the
 * HeroCategory. Hero objects start inactive, and the HeroSelectionControl added to their parent
 * shows them. LobbyHeroIdle moves the figures, so each has a pose object of its own below the one
 * that sets its height.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Dialogs;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>
/// The "Lobby" scene in code: a torch-lit hall floor where the five heroes stand on pedestals in an arc, each in
/// its current look with its pick volume and gamepad mark, the exhibit stand to the right where the chosen hero
/// is shown, the lobby camera that swings between the two, and the managers the lobby's input needs.
/// </summary>
public static class LobbyScene
{
    public const string Name = LobbySceneController.LOBBY_SCENE_NAME;

    /// <summary>The heroes as they stand, left to right: category, first look, second look.</summary>
    public static readonly (HeroCategory Category, ObjectType Hero, ObjectType Skin)[] Heroes =
    [
        (HeroCategory.Hero_A, ObjectType.Hero_1, ObjectType.Hero_1_1),
        (HeroCategory.Hero_B, ObjectType.Hero_2, ObjectType.Hero_2_1),
        (HeroCategory.Hero_C, ObjectType.Hero_3, ObjectType.Hero_3_1),
        (HeroCategory.Hero_D, ObjectType.Hero_4, ObjectType.Hero_4_1),
        (HeroCategory.Hero_E, ObjectType.Hero_5, ObjectType.Hero_5_1),
    ];

    /// <summary>
    /// The overview pair places the camera in Build and is also the clip's pose at time 0; using
    /// the same values for both keeps the camera from jumping when the swing starts.
    /// </summary>
    public static readonly Vector3 OverviewPosition = new(0f, 4.6f, -11f);
    public static readonly Vector3 OverviewTarget = new(0f, 1.3f, 1f);
    /// <summary>
    /// The selection camera's position and target are set to suit this place, and the hall's
    /// pillars at 11.5 and 16.5 stand 2.5 to either side of it. Moving the stand means moving those
    /// too.
    /// </summary>
    public static readonly Vector3 StandPosition = new(14f, 0f, 1f);
    // The stand shows between the hero page's two panels.
    public static readonly Vector3 SelectionPosition = new(13.1f, 2.5f, -6f);
    public static readonly Vector3 SelectionTarget = new(14f, 1.4f, 1f);

    /// <summary>Seconds the camera takes between the overview and the stand.</summary>
    public const float CameraSwing = 0.8f;

    /// <summary>
    /// Creates new objects at each call and looks for no earlier ones, so one call makes one lobby.
    /// </summary>
    public static LobbySceneController Build()
    {
        var light = new GameObject("LobbyLight");
        light.AddComponent<Light>().Intensity = 0.95f;
        light.Transform.Rotation = Quaternions.Euler(45f, -20f, 0f);

        var controllerObject = new GameObject("LobbySceneController");
        var controller = controllerObject.AddComponent<LobbySceneController>();
        var rig = ViewParts.Child(controllerObject, "LobbyCamera", OverviewPosition);
        rig.Tag = Camera.MainCameraTag;
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.BackgroundColor = new Color(0.06f, 0.05f, 0.09f);
        rig.AddComponent<AudioListener>();
        rig.Transform.LookAt(OverviewTarget);
        var animation = rig.AddComponent<LegacyAnimation>();
        // The clip's length and the divisor in PoseCamera are the same constant, so the swing ends
        // exactly at the stand's view.
        animation.AddClip(new LegacyClip("LobbyCameraSwing", CameraSwing) { Pose = PoseCamera });
        controller._animation = rig.AddComponent<SimpleAnimationCtrl>();

        var managers = new GameObject("LobbyManagers");
        managers.AddComponent<CameraManager>();
        managers.AddComponent<InputManager>();

        BuildHall();
        BuildHeroes();
        BuildStand();
        return controller;
    }

    /// <summary>
    /// The pose depends on the time alone, so running the time backwards leads the camera back
    /// along the same path.
    /// </summary>
    private static void PoseCamera(GameObject camera, float time)
    {
        var t = Math.Clamp(time / CameraSwing, 0f, 1f);
        // Eases in and out: after 0.2 of the 0.8 seconds t is 0.25 and becomes about 0.156, while
        // halfway stays 0.5.
        t = t * t * (3f - 2f * t);
        camera.Transform.Position = Vector3.Lerp(OverviewPosition, SelectionPosition, t);
        // LookAt turns the camera from where it stands, so the position has to be set first.
        camera.Transform.LookAt(Vector3.Lerp(OverviewTarget, SelectionTarget, t));
    }

    /// <summary>
    /// The floor's centre lies half its thickness below zero, so its top is at height 0, where the
    /// pedestals stand. The carpet lies from 0 to 0.02, clear of the floor's surface.
    /// </summary>
    private static void BuildHall()
    {
        var hall = new GameObject("Hall");
        ViewParts.Shape(hall, "Floor", PrimitiveShape.Box, new Vector3(5f, -0.25f, 3f), new Vector3(40f, 0.5f, 22f), new Color(0.22f, 0.2f, 0.24f));
        ViewParts.Shape(hall, "Carpet", PrimitiveShape.Box, new Vector3(0f, 0.01f, -1.5f), new Vector3(3f, 0.02f, 9f), new Color(0.5f, 0.1f, 0.12f));
        ViewParts.Shape(hall, "BackWall", PrimitiveShape.Box, new Vector3(5f, 3f, 8f), new Vector3(40f, 6.5f, 0.6f), new Color(0.16f, 0.15f, 0.2f));
        foreach (var x in (ReadOnlySpan<float>)[-8.5f, -6f, 6f, 8.5f, 11.5f, 16.5f])
        {
            ViewParts.Shape(hall, "Pillar" + x, PrimitiveShape.Cylinder, new Vector3(x, 3f, 7f), new Vector3(0.9f, 6f, 0.9f), new Color(0.3f, 0.28f, 0.32f));
            ViewParts.Shape(hall, "Torch" + x, PrimitiveShape.Sphere, new Vector3(x, 3.6f, 6.4f), new Vector3(0.35f, 0.5f, 0.35f), new Color(1f, 0.6f, 0.15f));
        }
        // Banners in the heroes' colours behind their pedestals.
        var banners = new[] { new Color(0.2f, 0.62f, 0.3f), new Color(0.2f, 0.38f, 0.85f), new Color(0.82f, 0.16f, 0.2f), new Color(0.5f, 0.22f, 0.75f), new Color(0.1f, 0.7f, 0.7f) };
        // Only the X of the hero's place is used, so the banners hang in a straight line just
        // before the wall, whose front is at 7.7. There must be as many colours as heroes.
        for (var i = 0; i < banners.Length; i++)
            ViewParts.Shape(hall, "Banner" + i, PrimitiveShape.Box, new Vector3(HeroPlace(i).X, 3.6f, 7.6f), new Vector3(1.5f, 3.2f, 0.08f), banners[i]);
    }

    /// <summary>Where the i-th hero stands: an arc facing the camera.</summary>
    public static Vector3 HeroPlace(int index)
    {
        // Index 2 is the middle of the five, at x 0 and z 0.9. Index 1 stands at x -2.3 and z
        // 0.624, index 0 at x -4.6 and about z -0.2, so the ends of the row come nearer to the
        // camera.
        var x = (index - 2) * 2.3f;
        return new Vector3(x, 0f, 0.9f - 0.12f * x * x / 2.3f);
    }

    /// <summary>
    /// Builds each hero's root with its pedestal, mark, two figures and pick volume, then links the
    /// gamepad stops, and adds the control last.
    /// </summary>
    private static void BuildHeroes()
    {
        var group = new GameObject("LobbyHeroDisplayGroup");
        var selectables = new LobbyHeroSelectable[Heroes.Length];
        for (var i = 0; i < Heroes.Length; i++)
        {
            var (category, hero, skin) = Heroes[i];
            var place = HeroPlace(i);
            var root = ViewParts.Child(group, hero.ToString(), place);
            ViewParts.Shape(root, "Pedestal", PrimitiveShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(1.5f, 0.24f, 1.5f), new Color(0.42f, 0.4f, 0.45f));
            ViewParts.Shape(root, "PedestalRim", PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.03f, 1.6f), new Color(0.85f, 0.7f, 0.3f));
            var mark = ViewParts.Shape(root, "SelectMark", PrimitiveShape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(1.9f, 0.02f, 1.9f), new Color(1f, 0.9f, 0.4f)).GameObject;
            mark.SetActive(false);

            var display = root.AddComponent<LobbyHeroDisplayGroup>();
            display._heroCategory = category;
            // Both looks are built at once and only the first is active. The display group swaps
            // them when it is enabled or gets a message, and LobbyHeroPage.ShownLook reads the
            // second one's active state.
            display._heroSkinTemplateMap[HeroSkinType.Skin_A] = Figure(root, hero, i, shown: true);
            display._heroSkinTemplateMap[HeroSkinType.Skin_B] = Figure(root, skin, i, shown: false);

            var pick = ViewParts.Child(root, "Selection", Vector3.Zero);
            // The capsule reaches from 0.1 to 2.1 in height and is 1.2 wide. Neighbours stand at
            // least 2.3 apart, so the pick volumes do not overlap.
            var capsule = pick.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.6f;
            capsule.Height = 2f;
            capsule.Center = new Vector3(0f, 1.1f, 0f);
            capsule.IsTrigger = true;
            var selection = pick.AddComponent<HeroSelection>();
            // A pick reports the first look whichever skin is showing; ShownLook compares with
            // that look and works out the shown one later.
            selection._heroType = hero;
            selection._selectionCollider = capsule;

            var selectable = root.AddComponent<LobbyHeroSelectable>();
            selectable._selectMark = mark;
            selectable._heroType = hero;
            selectables[i] = selectable;
            // The staggered display shows them one a frame.
            root.SetActive(false);
        }
        // A second loop, because a stop's neighbours must both exist before they can be linked.
        for (var i = 0; i < selectables.Length; i++)
        {
            var navigation = selectables[i].Navigation;
            navigation.Mode = Engine.Interface.NavigationMode.Explicit;
            // The row wraps round. Adding the length before the remainder keeps the index from
            // going negative: for stop 0 it is (0 + 5 - 1) % 5 = 4, and the right of stop 4 is 0.
            navigation.SelectOnLeft = selectables[(i + selectables.Length - 1) % selectables.Length];
            navigation.SelectOnRight = selectables[(i + 1) % selectables.Length];
            selectables[i].Navigation = navigation;
        }
        // The control gathers its arrays from the children in Awake, so it joins the group after
        // they exist. The order of creation is the order in which they appear and are tested for a
        // pick.
        group.AddComponent<HeroSelectionControl>();
    }

    /// <summary>
    /// The holder sets the height on the pedestal and is what a skin change switches. The idle
    /// motion overwrites the local position of the pose, so a height set there would be lost.
    /// </summary>
    private static GameObject Figure(GameObject root, ObjectType look, int index, bool shown)
    {
        var holder = ViewParts.Child(root, look.ToString(), new Vector3(0f, 0.26f, 0f));
        var pose = ViewParts.Child(holder, "Pose", Vector3.Zero);
        HeroViews.BuildDisplayFigure(pose, look);
        var idle = pose.AddComponent<LobbyHeroIdle>();
        idle._phase = index * 1.7f;
        // The facing runs from 196 degrees for the first hero through 180 in the middle to 164 for
        // the last, and the idle motion sways 12 degrees either way around it.
        idle._facing = 180f - (index - 2) * 8f;
        holder.SetActive(shown);
        return holder;
    }

    /// <summary>
    /// The dais belongs to an object of its own at the same place, so it is no child of the
    /// presentation and does not follow that object's changes.
    /// </summary>
    private static void BuildStand()
    {
        var stand = new GameObject("HeroPresentation");
        stand.Transform.Position = StandPosition;
        var baseObject = new GameObject("StandBase");
        baseObject.Transform.Position = StandPosition;
        ViewParts.Shape(baseObject, "Dais", PrimitiveShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(2.6f, 0.4f, 2.6f), new Color(0.35f, 0.32f, 0.4f));
        ViewParts.Shape(baseObject, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(2.2f, 0.03f, 2.2f), new Color(0.4f, 0.8f, 1f));
        var presentation = stand.AddComponent<HeroPresentation>();
        presentation._animatorCtrl = stand.AddComponent<SimpleAnimatorCtrl>();
        presentation.Init(BuildExhibitFactory());
    }

    /// <summary>The staged bosses' statues on the stand, in their colours.</summary>
    private static readonly (ObjectType Kind, Color Body, Color Accent)[] BossStatues =
    [
        (ObjectType.Boss_01_XingTian, new Color(0.62f, 0.28f, 0.16f), new Color(0.95f, 0.8f, 0.3f)),
        (ObjectType.Boss_04_HouYa, new Color(0.24f, 0.12f, 0.36f), new Color(0.7f, 0.2f, 0.95f)),
        (ObjectType.Boss_02_HouWang, new Color(0.55f, 0.38f, 0.18f), new Color(0.95f, 0.85f, 0.2f)),
    ];

    /// <summary>
    /// The exhibit models' factory: a template of each hero look (its figure turning towards the camera) and of each
    /// staged boss (a horned statue), asleep under the factory's object.
    /// </summary>
    public static ExhibitActorFactory BuildExhibitFactory()
    {
        var holder = new GameObject("ExhibitActorFactory");
        var factory = holder.AddComponent<ExhibitActorFactory>();
        var templates = ViewParts.Child(holder, "Templates", Vector3.Zero);
        // The parent is switched off before any model is made under it, so the templates neither
        // show nor run their idle motion there.
        templates.SetActive(false);
        // Two looks for each of the five heroes give ten templates, and the statues below join the
        // same map under their own types.
        foreach (var (_, first, second) in Heroes)
            foreach (var look in (ReadOnlySpan<ObjectType>)[first, second])
            {
                var model = ExhibitModel(look, templates.Transform, out var figure);
                HeroViews.BuildDisplayFigure(figure, look);
                factory._heroExhibitTemplateMap[look] = model;
            }
        foreach (var (kind, body, accent) in BossStatues)
        {
            var model = ExhibitModel(kind, templates.Transform, out var pose);
            ViewParts.Shape(pose, "Statue", PrimitiveShape.Capsule, new Vector3(0f, 1.1f, 0f), new Vector3(1.2f, 2.2f, 1.2f), body);
            // The horns start at height 2, a little below the statue's top at 2.2, so they grow
            // out of the head.
            ViewParts.Shape(pose, "HornLeft", PrimitiveShape.Capsule, new Vector3(-0.35f, 2.3f, 0f), new Vector3(0.18f, 0.6f, 0.18f), accent);
            ViewParts.Shape(pose, "HornRight", PrimitiveShape.Capsule, new Vector3(0.35f, 2.3f, 0f), new Vector3(0.18f, 0.6f, 0.18f), accent);
            factory._heroExhibitTemplateMap[kind] = model;
        }
        return factory;
    }

    // A holder with a pose lifted onto the dais that turns towards the camera; the model is built into the pose.
    private static GameObject ExhibitModel(ObjectType type, Transform parent, out GameObject pose)
    {
        var holder = new GameObject("Exhibit_" + type);
        // Parented before the pose and its idle component are added, so those come into being
        // under the inactive templates object.
        holder.Transform.SetParent(parent, false);
        // The lift carries the height, just above the glow's top at 0.435, because the idle motion
        // overwrites the position of the pose itself.
        var lift = ViewParts.Child(holder, "Lift", new Vector3(0f, 0.44f, 0f));
        pose = ViewParts.Child(lift, "Pose", Vector3.Zero);
        var idle = pose.AddComponent<LobbyHeroIdle>();
        idle._facing = 200f;
        return holder;
    }
}
