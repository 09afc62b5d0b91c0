/*
 * Builds the complete game object for each monster kind out of primitive shapes and components. A
 * small builder method per kind, tied to a view path by its ViewBuilder attribute, chooses a Look
 * and hands it to Build. Build draws the figure under a Model child, then adds the body and attack
 * volumes, mount points, navigation agent and gameplay components to the template. Sizes reach the
 * figure and the volumes by different routes: shapes are drawn in unscaled units and the figure
 * receives the scale, while volumes, mounts and agent use numbers that Dimensions has already
 * scaled.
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
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Enemies.Views;

/// <summary>The outline a monster kind is drawn with.</summary>
public enum MonsterShape
{
    /// <summary>
    /// Draw has a case for each of these outlines but no default, so a new member without a case
    /// there would get no body and no weapon pivot. Dimensions does have a default, and would
    /// quietly give it the common 0.4 by 1.5 body.
    /// </summary>
    Imp, Worm, Caster, Brute, Priest, Summoner, Soldier, Wisp, General, Lady, Elder, Bee, BirdMan, Monkey, Jailer, Healer,
}

/// <summary>
/// The views of the monster kinds, built in code: a figure of the kind's outline and colours (elite kinds bigger and
/// marked), the body volume heroes hit, the two attack volumes (A on the enemy-attack layer, B on the second one),
/// the mount points, the navigation agent and the monster's components. What the monster does comes from its
/// template (<see cref="EnemyTemplate"/>), which also gives the attack volume its reach.
/// </summary>
public static class MonsterViews
{
    /// <summary>How one kind looks: outline, motion, body and accent colours, eye colour, size.</summary>
    public sealed record Look(MonsterShape Shape, MonsterMotion Motion, Color Body, Color Accent, Color Eye, float Size = 1f, bool Elite = false);

    /// <summary>
    /// Build uses these three as the names of the child objects that carry the volumes, so code
    /// that finds a volume by name must use the same constants.
    /// </summary>
    public const string BodyVolume = "BodyCollision";
    public const string AttackVolume = "AttackCollision";
    public const string AttackVolumeB = "AttackCollision_B";

    /// <summary>
    /// Shared colours that do not depend on one kind. Gold paints every crown and foot ring and is
    /// the accent of the elite kinds, but some ordinary figures use it too, such as the first
    /// priest's mitre and the bee's sack, so gold alone does not mean elite.
    /// </summary>
    private static readonly Color Glow = new(1f, 0.95f, 0.55f);
    private static readonly Color Dark = new(0.12f, 0.1f, 0.12f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);

    /// <summary>
    /// The last part of the path equals the ObjectType member passed to Build, here and for all the
    /// kinds below. Keep the two in step when adding a kind: the path names the view, and the
    /// member becomes the template's Kind.
    /// </summary>
    [ViewBuilder("views/Monster_01_PuTongHuanMo_1")]
    private static void PuTongHuanMo1(GameObject t) => Build(t, ObjectType.Monster_01_PuTongHuanMo_1,
        new Look(MonsterShape.Imp, MonsterMotion.Walk, new Color(0.72f, 0.28f, 0.2f), new Color(0.35f, 0.12f, 0.1f), Glow));

    [ViewBuilder("views/Monster_01_PuTongHuanMo_2")]
    private static void PuTongHuanMo2(GameObject t) => Build(t, ObjectType.Monster_01_PuTongHuanMo_2,
        new Look(MonsterShape.Imp, MonsterMotion.Walk, new Color(0.5f, 0.18f, 0.45f), new Color(0.2f, 0.08f, 0.25f), new Color(0.4f, 1f, 0.6f), 1.1f));

    /// <summary>
    /// Elite: true does three things: Dimensions multiplies the volumes by MonsterFigure.EliteScale
    /// on top of the 1.05, the view is flagged as elite, and through that flag the mark can be told
    /// apart from an ordinary kind's. The Gold accent is a separate choice that recolours the horns
    /// and talons.
    /// </summary>
    [ViewBuilder("views/Monster_JingYing_PuTongHuanMo_1")]
    private static void JingYingPuTongHuanMo1(GameObject t) => Build(t, ObjectType.Monster_JingYing_PuTongHuanMo_1,
        new Look(MonsterShape.Imp, MonsterMotion.Walk, new Color(0.78f, 0.22f, 0.16f), Gold, Glow, 1.05f, Elite: true));

    [ViewBuilder("views/Monster_02_MoChong_1")]
    private static void MoChong1(GameObject t) => Build(t, ObjectType.Monster_02_MoChong_1,
        new Look(MonsterShape.Worm, MonsterMotion.Crawl, new Color(0.45f, 0.72f, 0.2f), new Color(0.25f, 0.42f, 0.1f), new Color(1f, 0.3f, 0.2f)));

    [ViewBuilder("views/Monster_02_MoChong_2")]
    private static void MoChong2(GameObject t) => Build(t, ObjectType.Monster_02_MoChong_2,
        new Look(MonsterShape.Worm, MonsterMotion.Crawl, new Color(0.55f, 0.15f, 0.35f), new Color(0.85f, 0.2f, 0.3f), new Color(1f, 0.9f, 0.3f), 1.1f));

    [ViewBuilder("views/Monster_JinYing_MoChong_1")]
    private static void JinYingMoChong1(GameObject t) => Build(t, ObjectType.Monster_JinYing_MoChong_1,
        new Look(MonsterShape.Worm, MonsterMotion.Crawl, new Color(0.5f, 0.78f, 0.22f), Gold, new Color(1f, 0.3f, 0.2f), 1.1f, Elite: true));

    /// <summary>
    /// At size 1.5 the worm's base of 0.45 by 0.6 becomes a radius of 0.675 and a height of 0.9.
    /// That is lower than its own width, so Build raises the capsule to 1.35.
    /// </summary>
    [ViewBuilder("views/Monster_09_FengKuangMoChong")]
    private static void FengKuangMoChong(GameObject t) => Build(t, ObjectType.Monster_09_FengKuangMoChong,
        new Look(MonsterShape.Worm, MonsterMotion.Crawl, new Color(0.92f, 0.45f, 0.12f), new Color(0.55f, 0.15f, 0.05f), new Color(1f, 1f, 0.4f), 1.5f));

    /// <summary>
    /// Same outline as the big one at size 0.6, which gives a radius of 0.27, a height of 0.36 and
    /// a capsule 0.54 high.
    /// </summary>
    [ViewBuilder("views/Monster_09_FengKuangMoChong_Small")]
    private static void FengKuangMoChongSmall(GameObject t) => Build(t, ObjectType.Monster_09_FengKuangMoChong_Small,
        new Look(MonsterShape.Worm, MonsterMotion.Crawl, new Color(1f, 0.6f, 0.2f), new Color(0.6f, 0.2f, 0.05f), new Color(1f, 1f, 0.4f), 0.6f));

    [ViewBuilder("views/Monster_03_DuoLuoHuanMo_1")]
    private static void DuoLuoHuanMo1(GameObject t) => Build(t, ObjectType.Monster_03_DuoLuoHuanMo_1,
        new Look(MonsterShape.Caster, MonsterMotion.Walk, new Color(0.22f, 0.32f, 0.7f), new Color(0.95f, 0.3f, 0.85f), new Color(1f, 0.5f, 0.9f)));

    [ViewBuilder("views/Monster_03_DuoLuoHuanMo_2")]
    private static void DuoLuoHuanMo2(GameObject t) => Build(t, ObjectType.Monster_03_DuoLuoHuanMo_2,
        new Look(MonsterShape.Caster, MonsterMotion.Walk, new Color(0.16f, 0.16f, 0.42f), new Color(0.35f, 0.9f, 1f), new Color(0.5f, 1f, 1f), 1.1f));

    [ViewBuilder("views/Monster_04_FengKuangHuanMo")]
    private static void FengKuangHuanMo(GameObject t) => Build(t, ObjectType.Monster_04_FengKuangHuanMo,
        new Look(MonsterShape.Brute, MonsterMotion.Walk, new Color(0.85f, 0.15f, 0.1f), new Color(1f, 0.7f, 0.1f), new Color(1f, 1f, 0.5f)));

    [ViewBuilder("views/Monster_04_SenLin_FengKuangHuanMo")]
    private static void SenLinFengKuangHuanMo(GameObject t) => Build(t, ObjectType.Monster_04_SenLin_FengKuangHuanMo,
        new Look(MonsterShape.Brute, MonsterMotion.Walk, new Color(0.35f, 0.5f, 0.15f), new Color(0.7f, 1f, 0.2f), new Color(1f, 1f, 0.5f)));

    /// <summary>
    /// Gold is only the mitre's colour here. Elite stays false, so the volumes get no elite factor
    /// and the view is not flagged.
    /// </summary>
    [ViewBuilder("views/Monster_05_JiSiMo")]
    private static void JiSiMo(GameObject t) => Build(t, ObjectType.Monster_05_JiSiMo,
        new Look(MonsterShape.Priest, MonsterMotion.Walk, new Color(0.9f, 0.88f, 0.8f), Gold, new Color(0.3f, 0.6f, 1f)));

    [ViewBuilder("views/Monster_05_SenLin_JiSiMo")]
    private static void SenLinJiSiMo(GameObject t) => Build(t, ObjectType.Monster_05_SenLin_JiSiMo,
        new Look(MonsterShape.Priest, MonsterMotion.Walk, new Color(0.4f, 0.62f, 0.3f), new Color(0.85f, 0.7f, 0.3f), new Color(1f, 0.9f, 0.3f)));

    /// <summary>
    /// The priest outline with Hover instead of Walk: the drawing is the same, but Build lifts the
    /// body volume and the hand, head and body mounts, and makes the attack boxes and the agent
    /// taller by the same lift.
    /// </summary>
    [ViewBuilder("views/Monster_05_CiYuan_JiSiMo")]
    private static void CiYuanJiSiMo(GameObject t) => Build(t, ObjectType.Monster_05_CiYuan_JiSiMo,
        new Look(MonsterShape.Priest, MonsterMotion.Hover, new Color(0.45f, 0.2f, 0.7f), new Color(0.2f, 0.95f, 0.9f), new Color(1f, 0.3f, 0.3f)));

    [ViewBuilder("views/Monster_06_HuanMoZhaoHuanShi")]
    private static void ZhaoHuanShi(GameObject t) => Build(t, ObjectType.Monster_06_HuanMoZhaoHuanShi,
        new Look(MonsterShape.Summoner, MonsterMotion.Walk, new Color(0.32f, 0.12f, 0.45f), new Color(0.8f, 0.35f, 1f), new Color(1f, 0.4f, 1f)));

    [ViewBuilder("views/Monster_06_HuanMoZhaoHuanShi_2")]
    private static void ZhaoHuanShi2(GameObject t) => Build(t, ObjectType.Monster_06_HuanMoZhaoHuanShi_2,
        new Look(MonsterShape.Summoner, MonsterMotion.Walk, new Color(0.1f, 0.38f, 0.4f), new Color(0.3f, 1f, 0.75f), new Color(0.5f, 1f, 0.8f), 1.1f));

    /// <summary>
    /// The summoner outline paints its rune circle and both hands with the accent, so Gold shows
    /// there as well as on the elite mark.
    /// </summary>
    [ViewBuilder("views/Monster_JingYing_HuanMoZhaoHuanShi_2")]
    private static void JingYingZhaoHuanShi2(GameObject t) => Build(t, ObjectType.Monster_JingYing_HuanMoZhaoHuanShi_2,
        new Look(MonsterShape.Summoner, MonsterMotion.Walk, new Color(0.12f, 0.42f, 0.44f), Gold, new Color(0.5f, 1f, 0.8f), 1.1f, Elite: true));

    [ViewBuilder("views/Monster_07_MoHuaShouYinShiBing")]
    private static void ShiBing(GameObject t) => Build(t, ObjectType.Monster_07_MoHuaShouYinShiBing,
        new Look(MonsterShape.Soldier, MonsterMotion.Walk, new Color(0.5f, 0.52f, 0.58f), new Color(0.75f, 0.12f, 0.12f), new Color(1f, 0.25f, 0.2f)));

    [ViewBuilder("views/Monster_JingYing_MoHuaShouYinShiBing_1")]
    private static void JingYingShiBing(GameObject t) => Build(t, ObjectType.Monster_JingYing_MoHuaShouYinShiBing_1,
        new Look(MonsterShape.Soldier, MonsterMotion.Walk, new Color(0.55f, 0.56f, 0.62f), Gold, new Color(1f, 0.25f, 0.2f), 1.05f, Elite: true));

    [ViewBuilder("views/Monster_08_MoXinSuiCong")]
    private static void SuiCong(GameObject t) => Build(t, ObjectType.Monster_08_MoXinSuiCong,
        new Look(MonsterShape.Wisp, MonsterMotion.Hover, new Color(0.3f, 0.85f, 0.95f), new Color(0.1f, 0.4f, 0.6f), new Color(1f, 1f, 1f), 0.9f));

    /// <summary>
    /// The largest ordinary walking body: 0.5 by 1.8 at size 1.25 gives a radius of 0.625 and a
    /// height of 2.25.
    /// </summary>
    [ViewBuilder("views/Monster_10_MoXinTianJiang")]
    private static void TianJiang(GameObject t) => Build(t, ObjectType.Monster_10_MoXinTianJiang,
        new Look(MonsterShape.General, MonsterMotion.Walk, new Color(0.78f, 0.6f, 0.2f), new Color(0.55f, 0.1f, 0.1f), new Color(0.4f, 0.8f, 1f), 1.25f));

    [ViewBuilder("views/Monster_JingYing_MoXinTianJiang")]
    private static void JingYingTianJiang(GameObject t) => Build(t, ObjectType.Monster_JingYing_MoXinTianJiang,
        new Look(MonsterShape.General, MonsterMotion.Walk, new Color(0.85f, 0.66f, 0.22f), Gold, new Color(0.4f, 0.8f, 1f), 1.25f, Elite: true));

    /// <summary>
    /// This outline has no eye spheres, so the eye colour given here ends up on the fan.
    /// </summary>
    [ViewBuilder("views/Monster_11_MoXinXuanNv")]
    private static void XuanNv(GameObject t) => Build(t, ObjectType.Monster_11_MoXinXuanNv,
        new Look(MonsterShape.Lady, MonsterMotion.Hover, new Color(0.95f, 0.55f, 0.75f), new Color(0.98f, 0.95f, 1f), new Color(0.6f, 0.2f, 0.8f)));

    [ViewBuilder("views/Monster_JingYing_MoXinXuanNv")]
    private static void JingYingXuanNv(GameObject t) => Build(t, ObjectType.Monster_JingYing_MoXinXuanNv,
        new Look(MonsterShape.Lady, MonsterMotion.Hover, new Color(0.98f, 0.5f, 0.7f), Gold, new Color(0.6f, 0.2f, 0.8f), 1.05f, Elite: true));

    [ViewBuilder("views/Monster_12_MoXinTaiZun")]
    private static void TaiZun(GameObject t) => Build(t, ObjectType.Monster_12_MoXinTaiZun,
        new Look(MonsterShape.Elder, MonsterMotion.Walk, new Color(0.15f, 0.38f, 0.25f), new Color(0.5f, 1f, 0.55f), new Color(0.6f, 1f, 0.6f), 1.15f));

    [ViewBuilder("views/Monster_13_TreasureBee")]
    private static void TreasureBee(GameObject t) => Build(t, ObjectType.Monster_13_TreasureBee,
        new Look(MonsterShape.Bee, MonsterMotion.Hover, new Color(1f, 0.82f, 0.1f), Dark, new Color(0.1f, 0.1f, 0.1f), 0.9f));

    [ViewBuilder("views/Monster_14_ThunderBirdMan")]
    private static void ThunderBirdMan(GameObject t) => Build(t, ObjectType.Monster_14_ThunderBirdMan,
        new Look(MonsterShape.BirdMan, MonsterMotion.Walk, new Color(0.2f, 0.35f, 0.8f), new Color(1f, 0.9f, 0.2f), new Color(1f, 1f, 0.6f), 1.1f));

    /// <summary>
    /// At size 0.8 the monkey's 0.3 by 0.9 body shrinks to 0.24 by 0.72. Hop does not lift the
    /// volumes, since only Hover does, so they stay on the ground while the figure leaps.
    /// </summary>
    [ViewBuilder("views/Monster_15_LittleMonkey")]
    private static void LittleMonkey(GameObject t) => Build(t, ObjectType.Monster_15_LittleMonkey,
        new Look(MonsterShape.Monkey, MonsterMotion.Hop, new Color(0.55f, 0.35f, 0.18f), new Color(0.92f, 0.75f, 0.55f), new Color(1f, 0.3f, 0.1f), 0.8f));

    [ViewBuilder("views/Monster_16_Confine")]
    private static void Confine(GameObject t) => Build(t, ObjectType.Monster_16_Confine,
        new Look(MonsterShape.Jailer, MonsterMotion.Walk, new Color(0.25f, 0.3f, 0.42f), new Color(0.7f, 0.75f, 0.85f), new Color(0.3f, 0.9f, 1f), 1.15f));

    [ViewBuilder("views/Monster_17_ChainHeal")]
    private static void ChainHeal(GameObject t) => Build(t, ObjectType.Monster_17_ChainHeal,
        new Look(MonsterShape.Healer, MonsterMotion.Walk, new Color(0.55f, 0.9f, 0.6f), new Color(1f, 1f, 0.85f), new Color(0.2f, 0.6f, 0.3f)));

    /// <summary>
    /// Turns an empty template into a finished monster. The order matters in places: the figure
    /// component must exist before Draw fills in its pivots, and the mount point children must
    /// exist before CollectByName runs.
    /// </summary>
    private static void Build(GameObject template, ObjectType kind, Look look)
    {
        // Both numbers already contain the size and the elite factor, so nothing below multiplies
        // them by look.Size again.
        var (radius, height) = Dimensions(look);
        // The shapes hang under this child rather than on the template itself, so the figure can
        // move and scale its Model without disturbing the volumes, mounts and agent beside it.
        var model = Child(template, "Model", Vector3.Zero);
        var figure = model.AddComponent<MonsterFigure>();
        figure.Model = model.Transform;
        figure.Motion = look.Motion;
        // Only the kind's own size goes here. The elite factor is applied to the volumes in
        // Dimensions, and the figure is not given it in this method.
        figure.Scale = look.Size;
        var parts = new Parts(model, look);
        Draw(parts, figure);
        // Built for every kind, elite or not, so the figure's EliteMark is set whatever the look
        // says.
        EliteMark(parts, figure);

        // The body heroes hit: a capsule around the figure (raised for a hovering one).
        var lift = look.Motion == MonsterMotion.Hover ? figure.HoverHeight * look.Size : 0f;
        // A child of its own, because an object has one layer and the body and the two attack
        // volumes each need a different one.
        var body = Child(template, BodyVolume, Vector3.Zero);
        body.Layer = (int)CollisionLayer.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        // A capsule's height includes its round ends, so it cannot be less than twice the radius.
        // A worm of size 1 has a height of 0.6 but a width of 0.9, and gets 0.9.
        capsule.Height = MathF.Max(height, radius * 2f);
        // Uses the capsule's own height, not the kind's, so that its lower end rests exactly at
        // the lift. For that worm the centre is at 0.45; centred at half of 0.6 it would sink 0.15
        // into the floor.
        capsule.Center = new Vector3(0f, lift + capsule.Height * 0.5f, 0f);
        body.AddComponent<ColliderMarker>();

        // The lift is added to the height instead of raising the box, so a hovering monster's
        // attack volume reaches from the floor to the top of its body and still covers targets
        // standing on the ground.
        AttackVolumeOf(template, AttackVolume, CollisionLayer.EnemyAttack, radius, height + lift);
        AttackVolumeOf(template, AttackVolumeB, CollisionLayer.EnemyAttackB, radius, height + lift);

        var s = look.Size;
        // Mounts are named with nameof, so the child names follow the MountPointType members if
        // those are renamed. Positive x is the right hand and positive z is forward; the hands sit
        // slightly outside the body radius, at 55 percent of its height.
        Child(template, nameof(MountPointType.HandRight), new Vector3(radius * 1.1f, lift + height * 0.55f, radius * 0.5f));
        Child(template, nameof(MountPointType.HandLeft), new Vector3(-radius * 1.1f, lift + height * 0.55f, radius * 0.5f));
        // A little above the top of the body, with the gap growing with the size: a general of
        // size 1.25 has it at 2.25 + 0.125 = 2.375.
        Child(template, nameof(MountPointType.Head), new Vector3(0f, lift + height + 0.1f * s, 0f));
        // The foot mounts leave out the lift, so for a hovering kind they stay on the ground
        // beneath it.
        Child(template, nameof(MountPointType.FootRight), new Vector3(radius * 0.4f, 0f, 0f));
        Child(template, nameof(MountPointType.FootCenter), Vector3.Zero);
        Child(template, nameof(MountPointType.BodyCenter), new Vector3(0f, lift + height * 0.5f, 0f));

        // The agent walks on the template, not on the Model, so the bob or leap of the figure does
        // not affect navigation. Its height includes the lift, so a hovering monster is as tall to
        // navigation as its highest point.
        var agent = template.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Height = height + lift;
        // Monsters keep to the floor: walls and water lay areas of their own.
        agent.AreaMask = 1 << NavMeshAreas.Walkable;
        template.AddComponent<Animator>();
        template.AddComponent<AudioSource>();
        // Kind is the link from the view to the monster's data. The attack boxes built above carry
        // only a default depth until the template's reach is applied.
        template.AddComponent<EnemyTemplate>().Kind = kind;
        template.AddComponent<DamageHandler>();
        template.AddComponent<AttackHandler>();
        template.AddComponent<CollisionCollector>();
        // Must come after the Child calls for the mounts. A mount added below this line would not
        // exist yet when the names are collected.
        template.AddComponent<MountPointCollector>().CollectByName();
        template.AddComponent<EnemyAttribute>();
        template.AddComponent<LogicMonsterAttribute>();
        var view = template.AddComponent<EnemyView>();
        // The view learns that it is elite from this flag. EliteColour is set for ordinary kinds
        // too, so the flag alone tells them apart.
        view.IsElite = look.Elite;
        view.EliteColour = Gold;
        template.AddComponent<Enemy>();
        // Reset runs once the other components are on the template, so it finds the object
        // complete.
        template.AddComponent<LogicObjectView>().Reset();
        // A monster that went is destroyed to the game; the engine may keep its view for the next monster of the kind,
        // after half a second, so that whatever held it as a target (aim, homing, bars, searches every half second)
        // has seen it gone.
        template.RecycleCopies = true;
        // A count of frames, not a time: 30 frames make half a second at 60 frames per second and
        // last longer when the game runs slower. Lowering it can hand a view to a new monster
        // while something still holds the old one as its target.
        template.RecycleWaitFrames = RecycleWaitFrames;
    }

    /// <summary>Frames a gone monster's view waits before the next monster of its kind may reuse it.</summary>
    public const int RecycleWaitFrames = 30;

    /// <summary>The body's radius and height for a kind's outline at its size.</summary>
    public static (float Radius, float Height) Dimensions(Look look)
    {
        // Radius and height at size 1, chosen to fit the shapes in Draw: the brute's body box is
        // 1.0 wide and its radius is 0.55. Nothing ties the two together, so a change to an
        // outline's shapes needs a look here. The outlines not listed share the default.
        var (r, h) = look.Shape switch
        {
            MonsterShape.Worm => (0.45f, 0.6f),
            MonsterShape.Brute => (0.55f, 1.3f),
            MonsterShape.Wisp => (0.35f, 0.7f),
            MonsterShape.Bee => (0.35f, 0.6f),
            MonsterShape.Monkey => (0.3f, 0.9f),
            MonsterShape.General => (0.5f, 1.8f),
            MonsterShape.Lady => (0.35f, 1.5f),
            _ => (0.4f, 1.5f),
        };
        // Size and elite factor multiply. The elite imp has a radius of 0.4 * 1.05 * EliteScale,
        // where an ordinary imp of the same size would have 0.42.
        var scale = look.Size * (look.Elite ? MonsterFigure.EliteScale : 1f);
        return (r * scale, h * scale);
    }

    /// <summary>
    /// Adds one attack box that reaches forward from the monster. The two volumes made by Build
    /// differ only in name and layer. The height passed in already includes any lift.
    /// </summary>
    private static void AttackVolumeOf(GameObject template, string name, CollisionLayer layer, float radius, float height)
    {
        var volume = Child(template, name, Vector3.Zero);
        volume.Layer = (int)layer;
        var box = volume.AddComponent<BoxCollider>();
        // The template's reach sets the depth (EnemyTemplate); this is the default reach of 1.5 units.
        box.Size = new Vector3(radius * 2.4f, height, 1.5f);
        // Half the height up and half the depth forward, so the box stands on the floor and starts
        // at the monster's middle, with nothing behind it. If the default depth of 1.5 changes,
        // 0.75 has to change with it.
        box.Center = new Vector3(0f, height * 0.5f, 0.75f);
        // A trigger reports overlaps without pushing, so an attack does not shove the hero away by
        // contact.
        box.IsTrigger = true;
        // Kinematic, so the volume goes where its transform goes and is not pulled about by
        // gravity or collisions.
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        // The mask wants one bit per layer, while Layer above holds the plain layer number, hence
        // the shift. Only the hero layer's bit is set.
        volume.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Hero;
    }

    /// <summary>A builder's drawing surface: the model to draw on and the kind's look.</summary>
    private readonly record struct Parts(GameObject Model, Look Look)
    {
        /// <summary>
        /// Without a parent the shape hangs directly on the model. With one, the position is
        /// measured from that pivot, which is why a weapon's coordinates look small.
        /// </summary>
        public ShapeRenderer Add(string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, GameObject? parent = null) =>
            Shape(parent ?? Model, name, shape, position, size, color);

        /// <summary>
        /// An empty object directly under the model. It draws nothing itself; shapes hung on it
        /// turn and move together around its position.
        /// </summary>
        public GameObject Pivot(string name, Vector3 position) => Child(Model, name, position);
    }

    /// <summary>
    /// Adds the outline's shapes and tells the figure which of them it may animate. Each case sets
    /// WeaponPivot, while Charge, Segments and Wings are set only where the outline has such a
    /// part, so the figure has to cope with those missing. Positions are in unscaled units with the
    /// feet at y 0; do not multiply by look.Size here, since the figure has that scale already.
    /// </summary>
    private static void Draw(Parts p, MonsterFigure f)
    {
        var l = p.Look;
        switch (l.Shape)
        {
            case MonsterShape.Imp:
                p.Add("Body", PrimitiveShape.Capsule, new(0f, 0.55f, 0f), new(0.7f, 1.0f, 0.6f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.2f, 0.05f), new(0.55f, 0.55f, 0.55f), l.Body);
                p.Add("HornL", PrimitiveShape.Box, new(-0.18f, 1.5f, 0f), new(0.08f, 0.3f, 0.08f), l.Accent);
                p.Add("HornR", PrimitiveShape.Box, new(0.18f, 1.5f, 0f), new(0.08f, 0.3f, 0.08f), l.Accent);
                Eyes(p, 1.25f, 0.26f, 0.1f);
                // The right claw is the one the figure strikes with. The left one is built the
                // same way, but its pivot is not kept.
                f.WeaponPivot = Claw(p, new(0.38f, 0.75f, 0.1f));
                Claw(p, new(-0.38f, 0.75f, 0.1f));
                break;
            case MonsterShape.Worm:
            {
                var segments = new List<Transform>();
                // Four segments run from the head backwards, each 0.09 smaller and 0.42 further
                // behind: sizes 0.62, 0.53, 0.44 and 0.35, at z 0, -0.42, -0.84 and -1.26.
                for (var i = 0; i < 4; i++)
                {
                    var size = 0.62f - i * 0.09f;
                    // The pivot sits half a segment's size above the floor, so the smaller tail
                    // segments lie lower: y goes from 0.31 at the head to 0.175 at the end. Body
                    // and accent colours alternate along them.
                    var seg = p.Pivot("Segment" + i, new(0f, size * 0.5f, -i * 0.42f));
                    p.Add("Shell", PrimitiveShape.Sphere, Vector3.Zero, new(size, size * 0.85f, size), i % 2 == 0 ? l.Body : l.Accent, seg);
                    segments.Add(seg.Transform);
                }
                // Ordered from head to tail, which lets a ripple run along the body by index.
                f.Segments = segments.ToArray();
                // The worm attacks with its jaw: the mouth hangs on this pivot and the pivot
                // serves as the weapon.
                var head = p.Pivot("Jaw", new(0f, 0.3f, 0.3f));
                p.Add("Mouth", PrimitiveShape.Box, new(0f, 0f, 0.12f), new(0.34f, 0.1f, 0.22f), l.Accent, head);
                f.WeaponPivot = head.Transform;
                Eyes(p, 0.45f, 0.2f, 0.26f);
                break;
            }
            case MonsterShape.Caster:
                p.Add("Robe", PrimitiveShape.Cylinder, new(0f, 0.5f, 0f), new(0.75f, 1.0f, 0.75f), l.Body);
                p.Add("Shoulders", PrimitiveShape.Sphere, new(0f, 1.05f, 0f), new(0.6f, 0.45f, 0.5f), l.Body);
                p.Add("Hood", PrimitiveShape.Sphere, new(0f, 1.35f, 0f), new(0.48f, 0.5f, 0.48f), Darken(l.Body));
                Eyes(p, 1.35f, 0.22f, 0.14f);
                f.WeaponPivot = p.Pivot("Arm", new(0.35f, 1.0f, 0f)).Transform;
                // The wand is 0.6 long and centred 0.3 ahead of the arm, so its near end lies
                // exactly on the pivot and it swings from the hand.
                p.Add("Wand", PrimitiveShape.Box, new(0f, 0f, 0.3f), new(0.06f, 0.06f, 0.6f), l.Accent, f.WeaponPivot.GameObject);
                // Hung on the model above the hood, not on the arm, so the orb stays in place when
                // the wand swings.
                f.Charge = p.Add("Orb", PrimitiveShape.Sphere, new(0f, 1.9f, 0.1f), new(0.3f, 0.3f, 0.3f), l.Accent).Transform;
                break;
            case MonsterShape.Brute:
                p.Add("Body", PrimitiveShape.Box, new(0f, 0.65f, 0f), new(1.0f, 0.9f, 0.8f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.15f, 0.25f), new(0.45f, 0.45f, 0.45f), l.Body);
                p.Add("LegL", PrimitiveShape.Box, new(-0.28f, 0.15f, 0f), new(0.25f, 0.3f, 0.3f), Darken(l.Body));
                p.Add("LegR", PrimitiveShape.Box, new(0.28f, 0.15f, 0f), new(0.25f, 0.3f, 0.3f), Darken(l.Body));
                Eyes(p, 1.2f, 0.2f, 0.46f);
                // The glowing core that swells before it bursts.
                f.Charge = p.Add("Core", PrimitiveShape.Sphere, new(0f, 0.7f, 0.42f), new(0.45f, 0.45f, 0.2f), l.Accent).Transform;
                f.WeaponPivot = Claw(p, new(0.55f, 0.8f, 0.1f));
                break;
            case MonsterShape.Priest:
                p.Add("Robe", PrimitiveShape.Cylinder, new(0f, 0.55f, 0f), new(0.7f, 1.1f, 0.7f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.25f, 0f), new(0.42f, 0.42f, 0.42f), new Color(0.85f, 0.72f, 0.6f));
                p.Add("Mitre", PrimitiveShape.Box, new(0f, 1.62f, 0f), new(0.3f, 0.45f, 0.3f), l.Accent);
                Eyes(p, 1.27f, 0.16f, 0.19f);
                // Staff and gem share this pivot and move as one. The staff reaches from 0.6 below
                // it to 1.0 above, and the gem at 1.05 sits on its tip.
                f.WeaponPivot = p.Pivot("StaffArm", new(0.42f, 0.9f, 0.1f)).Transform;
                p.Add("Staff", PrimitiveShape.Box, new(0f, 0.2f, 0f), new(0.07f, 1.6f, 0.07f), new Color(0.5f, 0.35f, 0.2f), f.WeaponPivot.GameObject);
                f.Charge = p.Add("Gem", PrimitiveShape.Sphere, new(0f, 1.05f, 0f), new(0.25f, 0.25f, 0.25f), l.Eye, f.WeaponPivot.GameObject).Transform;
                break;
            case MonsterShape.Summoner:
                p.Add("Robe", PrimitiveShape.Cylinder, new(0f, 0.6f, 0f), new(0.85f, 1.2f, 0.85f), l.Body);
                p.Add("Hood", PrimitiveShape.Sphere, new(0f, 1.4f, 0f), new(0.55f, 0.6f, 0.55f), Darken(l.Body));
                Eyes(p, 1.4f, 0.2f, 0.22f);
                // The rune circle under its feet and the raised hands.
                p.Add("Runes", PrimitiveShape.Cylinder, new(0f, 0.03f, 0f), new(1.6f, 0.04f, 1.6f), l.Accent);
                // One pivot in the middle for both hands, so raising it lifts them together.
                f.WeaponPivot = p.Pivot("Hands", new(0f, 1.2f, 0.25f)).Transform;
                p.Add("HandL", PrimitiveShape.Sphere, new(-0.4f, 0.2f, 0f), new(0.2f, 0.2f, 0.2f), l.Accent, f.WeaponPivot.GameObject);
                p.Add("HandR", PrimitiveShape.Sphere, new(0.4f, 0.2f, 0f), new(0.2f, 0.2f, 0.2f), l.Accent, f.WeaponPivot.GameObject);
                // At 2.0 the sigil floats clear of the hood, whose top is at 1.7. It belongs to
                // the model, so it does not rise with the hands.
                f.Charge = p.Add("Sigil", PrimitiveShape.Sphere, new(0f, 2.0f, 0.2f), new(0.35f, 0.35f, 0.35f), l.Eye).Transform;
                break;
            case MonsterShape.Soldier:
                p.Add("Body", PrimitiveShape.Box, new(0f, 0.65f, 0f), new(0.7f, 0.9f, 0.45f), l.Body);
                p.Add("Helmet", PrimitiveShape.Box, new(0f, 1.3f, 0f), new(0.45f, 0.42f, 0.45f), l.Body);
                p.Add("Plume", PrimitiveShape.Box, new(0f, 1.58f, -0.05f), new(0.08f, 0.2f, 0.4f), l.Accent);
                p.Add("Shield", PrimitiveShape.Box, new(-0.45f, 0.75f, 0.2f), new(0.1f, 0.7f, 0.55f), l.Accent);
                p.Add("Legs", PrimitiveShape.Box, new(0f, 0.12f, 0f), new(0.55f, 0.25f, 0.35f), Darken(l.Body));
                Eyes(p, 1.3f, 0.15f, 0.23f);
                f.WeaponPivot = p.Pivot("SpearArm", new(0.42f, 0.85f, 0f)).Transform;
                // 1.6 long and centred 0.6 ahead, so the spear runs from 0.2 behind the hand to
                // 1.4 in front of it.
                p.Add("Spear", PrimitiveShape.Box, new(0f, 0f, 0.6f), new(0.06f, 0.06f, 1.6f), new Color(0.8f, 0.8f, 0.85f), f.WeaponPivot.GameObject);
                break;
            case MonsterShape.Wisp:
                p.Add("Core", PrimitiveShape.Sphere, new(0f, 0.45f, 0f), new(0.6f, 0.6f, 0.6f), l.Body);
                p.Add("Tail1", PrimitiveShape.Sphere, new(0f, 0.3f, -0.4f), new(0.35f, 0.35f, 0.35f), l.Body);
                p.Add("Tail2", PrimitiveShape.Sphere, new(0f, 0.2f, -0.7f), new(0.2f, 0.2f, 0.2f), l.Accent);
                Eyes(p, 0.5f, 0.18f, 0.27f);
                f.WeaponPivot = p.Pivot("Mouth", new(0f, 0.45f, 0.3f)).Transform;
                // Takes the shared Glow colour instead of one from the look, and hangs on the
                // mouth so that it follows the weapon pivot.
                f.Charge = p.Add("Spark", PrimitiveShape.Sphere, new(0f, 0f, 0.05f), new(0.2f, 0.2f, 0.2f), Glow, f.WeaponPivot.GameObject).Transform;
                break;
            case MonsterShape.General:
                p.Add("Body", PrimitiveShape.Box, new(0f, 0.8f, 0f), new(0.9f, 1.0f, 0.55f), l.Body);
                // Placed just behind the body box, whose back is at -0.275, so the thin cape does
                // not cut into it.
                p.Add("Cape", PrimitiveShape.Box, new(0f, 0.75f, -0.32f), new(0.85f, 1.2f, 0.06f), l.Accent);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.5f, 0f), new(0.45f, 0.45f, 0.45f), new Color(0.35f, 0.25f, 0.3f));
                p.Add("Crest", PrimitiveShape.Box, new(0f, 1.82f, 0f), new(0.5f, 0.12f, 0.12f), l.Body);
                p.Add("Legs", PrimitiveShape.Box, new(0f, 0.15f, 0f), new(0.6f, 0.3f, 0.4f), Darken(l.Body));
                Eyes(p, 1.52f, 0.16f, 0.22f);
                f.WeaponPivot = p.Pivot("SwordArm", new(0.55f, 1.05f, 0f)).Transform;
                // Like the spear, the sword passes a little behind the grip: from -0.25 to 1.25
                // along z.
                p.Add("Sword", PrimitiveShape.Box, new(0f, 0.3f, 0.5f), new(0.12f, 0.1f, 1.5f), new Color(0.85f, 0.9f, 1f), f.WeaponPivot.GameObject);
                break;
            case MonsterShape.Lady:
                p.Add("Dress", PrimitiveShape.Cylinder, new(0f, 0.45f, 0f), new(0.7f, 0.9f, 0.7f), l.Body);
                p.Add("Torso", PrimitiveShape.Capsule, new(0f, 1.05f, 0f), new(0.38f, 0.55f, 0.3f), l.Accent);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.42f, 0f), new(0.34f, 0.34f, 0.34f), new Color(0.98f, 0.86f, 0.78f));
                p.Add("Hair", PrimitiveShape.Sphere, new(0f, 1.5f, -0.08f), new(0.4f, 0.36f, 0.36f), new Color(0.15f, 0.1f, 0.2f));
                p.Add("RibbonL", PrimitiveShape.Box, new(-0.45f, 1.0f, -0.1f), new(0.08f, 0.05f, 0.8f), l.Accent);
                p.Add("RibbonR", PrimitiveShape.Box, new(0.45f, 1.0f, -0.1f), new(0.08f, 0.05f, 0.8f), l.Accent);
                f.WeaponPivot = p.Pivot("FanArm", new(0.3f, 1.05f, 0.1f)).Transform;
                p.Add("Fan", PrimitiveShape.Cylinder, new(0f, 0f, 0.3f), new(0.5f, 0.03f, 0.5f), l.Eye, f.WeaponPivot.GameObject);
                break;
            case MonsterShape.Elder:
                p.Add("Robe", PrimitiveShape.Cylinder, new(0f, 0.55f, 0f), new(0.8f, 1.1f, 0.8f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.3f, 0f), new(0.46f, 0.46f, 0.46f), new Color(0.78f, 0.8f, 0.7f));
                p.Add("Beard", PrimitiveShape.Box, new(0f, 1.05f, 0.2f), new(0.28f, 0.4f, 0.1f), new Color(0.92f, 0.92f, 0.9f));
                p.Add("Halo", PrimitiveShape.Cylinder, new(0f, 1.7f, 0f), new(0.7f, 0.03f, 0.7f), l.Accent);
                Eyes(p, 1.34f, 0.16f, 0.21f);
                f.WeaponPivot = p.Pivot("StaffArm", new(0.45f, 0.9f, 0.1f)).Transform;
                p.Add("Staff", PrimitiveShape.Box, new(0f, 0.25f, 0f), new(0.09f, 1.8f, 0.09f), new Color(0.35f, 0.22f, 0.12f), f.WeaponPivot.GameObject);
                // The skull rests on the staff's tip, which ends 1.15 above the pivot, and swings
                // along with it.
                f.Charge = p.Add("Skull", PrimitiveShape.Sphere, new(0f, 1.2f, 0f), new(0.3f, 0.3f, 0.3f), l.Accent, f.WeaponPivot.GameObject).Transform;
                break;
            case MonsterShape.Bee:
            {
                p.Add("Abdomen", PrimitiveShape.Sphere, new(0f, 0.35f, -0.2f), new(0.6f, 0.55f, 0.7f), l.Body);
                p.Add("Stripe1", PrimitiveShape.Box, new(0f, 0.35f, -0.1f), new(0.62f, 0.5f, 0.1f), l.Accent);
                p.Add("Stripe2", PrimitiveShape.Box, new(0f, 0.35f, -0.35f), new(0.5f, 0.42f, 0.1f), l.Accent);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 0.42f, 0.25f), new(0.38f, 0.38f, 0.38f), l.Accent);
                p.Add("Sack", PrimitiveShape.Sphere, new(0f, 0.05f, 0f), new(0.32f, 0.32f, 0.32f), Gold);
                Eyes(p, 0.48f, 0.14f, 0.4f);
                // The pivots mark the wing roots. Each membrane is 0.6 wide and shifted outwards
                // by 0.3, so its inner edge lies on the pivot and a beat turns it there instead of
                // around its middle.
                var wingL = p.Pivot("WingL", new(-0.15f, 0.65f, 0f));
                var wingR = p.Pivot("WingR", new(0.15f, 0.65f, 0f));
                p.Add("Membrane", PrimitiveShape.Box, new(-0.3f, 0f, 0f), new(0.6f, 0.03f, 0.35f), new Color(0.9f, 0.95f, 1f, 0.7f), wingL);
                p.Add("Membrane", PrimitiveShape.Box, new(0.3f, 0f, 0f), new(0.6f, 0.03f, 0.35f), new Color(0.9f, 0.95f, 1f, 0.7f), wingR);
                // Left wing first, then right, the same order as for the bird man, so the figure
                // can mirror the beat by index.
                f.Wings = [wingL.Transform, wingR.Transform];
                // A bare pivot at the rear end, since a bee attacks with its tail rather than from
                // the front.
                f.WeaponPivot = p.Pivot("Sting", new(0f, 0.3f, -0.55f)).Transform;
                break;
            }
            case MonsterShape.BirdMan:
            {
                p.Add("Body", PrimitiveShape.Capsule, new(0f, 0.6f, 0f), new(0.65f, 1.05f, 0.55f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.3f, 0.05f), new(0.45f, 0.45f, 0.45f), l.Body);
                p.Add("Beak", PrimitiveShape.Box, new(0f, 1.27f, 0.32f), new(0.14f, 0.12f, 0.3f), l.Accent);
                p.Add("Crest", PrimitiveShape.Box, new(0f, 1.58f, -0.05f), new(0.06f, 0.25f, 0.3f), l.Accent);
                Eyes(p, 1.35f, 0.16f, 0.2f);
                var wingL = p.Pivot("WingL", new(-0.32f, 1.0f, -0.1f));
                var wingR = p.Pivot("WingR", new(0.32f, 1.0f, -0.1f));
                // Hinged like the bee's wings: 0.8 wide and shifted by 0.4, so the inner edge
                // stays at the shoulder.
                p.Add("Feathers", PrimitiveShape.Box, new(-0.4f, -0.1f, 0f), new(0.8f, 0.06f, 0.5f), Darken(l.Body), wingL);
                p.Add("Feathers", PrimitiveShape.Box, new(0.4f, -0.1f, 0f), new(0.8f, 0.06f, 0.5f), Darken(l.Body), wingR);
                f.Wings = [wingL.Transform, wingR.Transform];
                f.WeaponPivot = p.Pivot("Hand", new(0.3f, 0.9f, 0.2f)).Transform;
                f.Charge = p.Add("Spark", PrimitiveShape.Sphere, new(0f, 0f, 0.15f), new(0.25f, 0.25f, 0.25f), l.Accent, f.WeaponPivot.GameObject).Transform;
                break;
            }
            case MonsterShape.Monkey:
                p.Add("Body", PrimitiveShape.Capsule, new(0f, 0.45f, 0f), new(0.5f, 0.7f, 0.45f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 0.95f, 0.08f), new(0.42f, 0.4f, 0.4f), l.Body);
                p.Add("Face", PrimitiveShape.Sphere, new(0f, 0.92f, 0.22f), new(0.3f, 0.26f, 0.2f), l.Accent);
                p.Add("EarL", PrimitiveShape.Sphere, new(-0.23f, 1.0f, 0.05f), new(0.14f, 0.14f, 0.06f), l.Accent);
                p.Add("EarR", PrimitiveShape.Sphere, new(0.23f, 1.0f, 0.05f), new(0.14f, 0.14f, 0.06f), l.Accent);
                p.Add("Tail", PrimitiveShape.Box, new(0f, 0.55f, -0.45f), new(0.07f, 0.07f, 0.7f), l.Body);
                Eyes(p, 0.98f, 0.12f, 0.31f);
                f.WeaponPivot = Claw(p, new(0.3f, 0.55f, 0.1f));
                break;
            case MonsterShape.Jailer:
                p.Add("Body", PrimitiveShape.Box, new(0f, 0.7f, 0f), new(0.8f, 1.0f, 0.55f), l.Body);
                p.Add("Head", PrimitiveShape.Box, new(0f, 1.38f, 0f), new(0.42f, 0.42f, 0.42f), Darken(l.Body));
                // The visor stands in for eyes and takes the eye colour, so this case makes no
                // call to Eyes.
                p.Add("Visor", PrimitiveShape.Box, new(0f, 1.4f, 0.22f), new(0.34f, 0.08f, 0.04f), l.Eye);
                p.Add("Legs", PrimitiveShape.Box, new(0f, 0.12f, 0f), new(0.6f, 0.25f, 0.4f), Darken(l.Body));
                // Three rings above one another on the right side, at heights 0.4, 0.62 and 0.84.
                for (var i = 0; i < 3; i++)
                    p.Add("Chain" + i, PrimitiveShape.Cylinder, new(0.5f, 0.4f + i * 0.22f, 0.1f), new(0.18f, 0.05f, 0.18f), l.Accent);
                // The weapon sits on the left, unlike the other outlines with an arm at one side,
                // because the chains hang on the right.
                f.WeaponPivot = p.Pivot("CageArm", new(-0.45f, 0.9f, 0.1f)).Transform;
                p.Add("Shackle", PrimitiveShape.Box, new(0f, -0.1f, 0.45f), new(0.5f, 0.5f, 0.08f), l.Accent, f.WeaponPivot.GameObject);
                f.Charge = p.Add("Lock", PrimitiveShape.Sphere, new(0f, -0.1f, 0.5f), new(0.18f, 0.18f, 0.18f), l.Eye, f.WeaponPivot.GameObject).Transform;
                break;
            case MonsterShape.Healer:
                // The colours swap roles here: the robe takes the accent, and the body colour goes
                // to the sash, cross, chain and charge.
                p.Add("Robe", PrimitiveShape.Cylinder, new(0f, 0.55f, 0f), new(0.72f, 1.1f, 0.72f), l.Accent);
                p.Add("Sash", PrimitiveShape.Box, new(0f, 0.8f, 0.3f), new(0.2f, 0.8f, 0.08f), l.Body);
                p.Add("Head", PrimitiveShape.Sphere, new(0f, 1.28f, 0f), new(0.42f, 0.42f, 0.42f), new Color(0.95f, 0.84f, 0.72f));
                p.Add("CrossV", PrimitiveShape.Box, new(0f, 1.72f, 0f), new(0.08f, 0.35f, 0.08f), l.Body);
                p.Add("CrossH", PrimitiveShape.Box, new(0f, 1.76f, 0f), new(0.25f, 0.08f, 0.08f), l.Body);
                Eyes(p, 1.3f, 0.15f, 0.19f);
                f.WeaponPivot = p.Pivot("ChainArm", new(0.4f, 0.95f, 0.1f)).Transform;
                for (var i = 0; i < 3; i++)
                    p.Add("Link" + i, PrimitiveShape.Sphere, new(0f, 0f, 0.15f + i * 0.18f), new(0.14f, 0.14f, 0.14f), l.Body, f.WeaponPivot.GameObject);
                // Named Glow but painted with the body colour, not with the shared Glow field. It
                // floats in front of the chest and does not follow the chain arm.
                f.Charge = p.Add("Glow", PrimitiveShape.Sphere, new(0f, 0.95f, 0.45f), new(0.28f, 0.28f, 0.28f), l.Body).Transform;
                break;
        }
    }

    // An elite wears a crown of spikes and a ring of gold at its feet; the figure shows the mark only on elites.
    private static void EliteMark(Parts p, MonsterFigure f)
    {
        // Crown and ring share this one pivot, so the figure can show or hide the whole mark
        // through a single transform. Being under the model, it also scales with the figure.
        var mark = p.Pivot("EliteMark", Vector3.Zero);
        f.EliteMark = mark.Transform;
        // Height of the crown in unscaled units, to clear each outline's head. Of the elite kinds
        // above, the imp, soldier and lady use the default. A low outline made elite, such as the
        // bee, would need its own entry, or its crown would float far above it at 1.78.
        var top = p.Look.Shape switch
        {
            MonsterShape.Worm => 0.72f,
            MonsterShape.General => 2.0f,
            MonsterShape.Summoner => 1.75f,
            _ => 1.78f,
        };
        // Spikes at x -0.16, 0 and 0.16, with the middle one taller. The worm's crown moves
        // slightly forward, onto its head segment.
        for (var i = 0; i < 3; i++)
            p.Add("Crown" + i, PrimitiveShape.Box, new((i - 1) * 0.16f, top, p.Look.Shape == MonsterShape.Worm ? 0.05f : 0f), new(0.08f, i == 1 ? 0.3f : 0.2f, 0.08f), Gold, mark);
        p.Add("EliteRing", PrimitiveShape.Cylinder, new(0f, 0.02f, 0f), new(1.4f, 0.03f, 1.4f), Gold, mark);
    }

    /// <summary>
    /// Spacing is the distance between the two centres, so the imp's 0.26 puts the eyes at -0.13
    /// and 0.13. Forward has to reach about the surface of the head, or the small spheres disappear
    /// inside it. They hang on the model, not on the head shape, so moving a head means changing
    /// these numbers as well.
    /// </summary>
    private static void Eyes(Parts p, float height, float spacing, float forward)
    {
        p.Add("EyeL", PrimitiveShape.Sphere, new(-spacing * 0.5f, height, forward), new(0.09f, 0.09f, 0.09f), p.Look.Eye);
        p.Add("EyeR", PrimitiveShape.Sphere, new(spacing * 0.5f, height, forward), new(0.09f, 0.09f, 0.09f), p.Look.Eye);
    }

    /// <summary>
    /// Builds an arm with talons and returns its shoulder pivot, which the caller may use as the
    /// weapon. The arm starts at about the pivot and the talons overlap its far end, so the claw
    /// swings from the shoulder as one piece. An imp has two objects named Claw, so tell them apart
    /// by the returned transform, not by name.
    /// </summary>
    private static Transform Claw(Parts p, Vector3 shoulder)
    {
        var pivot = p.Pivot("Claw", shoulder);
        p.Add("Arm", PrimitiveShape.Box, new(0f, -0.1f, 0.2f), new(0.14f, 0.14f, 0.45f), p.Look.Body, pivot);
        p.Add("Talons", PrimitiveShape.Box, new(0f, -0.12f, 0.47f), new(0.2f, 0.06f, 0.14f), p.Look.Accent, pivot);
        return pivot.Transform;
    }

    /// <summary>
    /// Scales the three colour channels and leaves alpha alone, so a see-through colour stays as
    /// see-through. The first caster's body of 0.22, 0.32, 0.7 gives a hood of about 0.12, 0.18,
    /// 0.39.
    /// </summary>
    private static Color Darken(Color c) => new(c.R * 0.55f, c.G * 0.55f, c.B * 0.55f, c.A);

    /// <summary>
    /// Every child object made in this class comes from ViewParts, through this method or through
    /// Shape below, so a change to how parts are made belongs there.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector3 position) => ViewParts.Child(parent, name, position);

    private static ShapeRenderer Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color) =>
        ViewParts.Shape(parent, name, shape, position, size, color);
}
