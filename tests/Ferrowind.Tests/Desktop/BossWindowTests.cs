/*
 * Stages boss fights in a real window and photographs chosen attacks. Each test spawns a boss in
 * front of a passive hero, steps a few frames so that the enemy director lists it, then advances
 * the game until the boss's state machine reports the wanted state name. A few more frames bring
 * the attack into view before the screenshot. Later fight stages are reached by cutting the boss's
 * health directly. The waits are bounded by frame counts, and a failed wait reports the state the
 * boss was in.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.HouYa;
using Ferrowind.Game.Bosses.XingTian;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Enemies;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The bosses in a real window, fighting a hero: the screenshots show XingTian winding up its punch and rolling,
/// HouYa with its clones and traps, and the corn, pig and flame-thrower bosses each in two of their attacks.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BossWindowTests
{
    [SkippableFact]
    public void XingTianFightsTheHeroPunchingAndRollingInTheWindow()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 7);
        var hero = window.Hero;
        hero.CutsceneMode = true;
        window.Spawn(ObjectType.Boss_01_XingTian, ActorType.Boss, new Vector3(0f, 0f, 6f));
        window.Scene.Host.Step(5);
        var boss = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossXingTian>().Single();
        var folder = WindowPicture.Folder("bosses");

        // The message argument is evaluated after the wait has ended, so it names the state the
        // boss was stuck in, not the one it started from.
        Assert.True(Step(window, () => State(boss) == "PreGroundPunch", 900), State(boss));
        window.Scene.Host.Step(25);
        window.Screenshot(Path.Combine(folder, "xingtian-punch.png"));

        // Into stage Two: after its roar, it rolls by chance; the test waits for a roll.
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().Hp / 2, null, Ferrowind.Game.Entities.HpChangedReasonFlag.Hit);
        // The roll depends on chance, so the limit is a generous 3600 frames; the wait ends as
        // soon as the state appears.
        Assert.True(Step(window, () => State(boss) == "RollingAttack", 60 * 60), State(boss));
        window.Scene.Host.Step(10);
        window.Screenshot(Path.Combine(folder, "xingtian-roll.png"));
        Assert.Equal(BossStage.Two, boss.CurrentStage);
    }

    [SkippableFact]
    public void HouYaFightsWithBothClonesBesideATrapGroupInTheWindow()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 11);
        StandBy(window.Hero);
        window.Spawn(ObjectType.Boss_04_HouYa, ActorType.Boss, new Vector3(0f, 0f, 5f));
        window.Scene.Host.Step(5);
        // Single works only while the boss is alone: its clones are BossHouYa too and would make
        // this throw once summoned.
        var boss = WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossHouYa>().Single();
        // Its intro is read over the arena first: photographed with the first line up, then tapped through.
        var dialog = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Ui.Dialogs.BossStoryDialogs>(includeInactive: true)!;
        Assert.True(Step(window, () => dialog.IsPlaying, 600), State(boss));
        window.Scene.Host.Step(20);
        var shots = Path.Combine(Path.GetTempPath(), "ferrowind-window-shots");
        Directory.CreateDirectory(shots);
        window.Screenshot(Path.Combine(shots, "houya-intro-dialog.png"));
        // Taps by invoking the button's click event, with one frame after each tap for the dialog
        // to react. The cap of twenty keeps a dialog that does not advance from looping forever;
        // the assertion below then fails.
        for (var i = 0; i < 20 && dialog.IsPlaying; i++)
        {
            dialog._advance!.OnClick.Invoke();
            window.Scene.Host.Step();
        }
        Assert.False(dialog.IsPlaying);
        // Counts afresh on each call, and leaves out the boss itself, which has the same type but
        // is not flagged as a clone.
        var clones = () => WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossHouYa>().Count(b => b.Attribute.ExtraAIParam.IsClone);
        Assert.True(Step(window, () => State(boss) is "Idle" or "Chase" or "PreTeleport", 600), State(boss));
        boss.Attribute.TeleportParam.Chance = 0f;
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().Hp / 2, null, Ferrowind.Game.Entities.HpChangedReasonFlag.Hit);
        Assert.True(Step(window, () => clones() == 2, 60 * 30), State(boss));
        // Into stage Three while it vanishes: its next launch roars and summons.
        Assert.True(Step(window, () => State(boss) == "Teleport", 60 * 20), State(boss));
        // Takes half of what is left, not half of the maximum: from 1000, the two cuts would leave
        // 500 and then 250.
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().Hp / 2, null, Ferrowind.Game.Entities.HpChangedReasonFlag.Hit);
        Assert.True(Step(window, () => State(boss) == "Summon", 60 * 30), State(boss));
        window.Scene.Host.Step(50);
        // A moment when both clones stand in sight (not vanished).
        Step(window, () => WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossHouYa>().All(b => State(b) != "Teleport"), 240);
        var folder = WindowPicture.Folder("bosses");
        window.Screenshot(Path.Combine(folder, "houya-clones-traps.png"));
        // The wait before the picture ignores its result, so running out of its 240 frames does
        // not fail the test. This check still requires both clones to be present after it.
        Assert.Equal(2, clones());
    }

    [SkippableTheory]
    [InlineData(ObjectType.Boss_04_HouYa_FuLing, "CornKernel", "corn-kernels")]
    [InlineData(ObjectType.Boss_04_HouYa_FuLing, "PopCorn", "corn-popcorn")]
    [InlineData(ObjectType.Monster_06_HuanMoZhaoHuanShi_3, "BulletBarrage", "pig-barrage")]
    [InlineData(ObjectType.Monster_06_HuanMoZhaoHuanShi_3, "Summon", "pig-summon")]
    [InlineData(ObjectType.Monster_JingYing_SenLin_JiSiMo, "Flame", "flamethrower-flame")]
    [InlineData(ObjectType.Monster_JingYing_SenLin_JiSiMo, "Sprint", "flamethrower-dash")]
    public void EachMonsterFrameworkBossIsSeenMidAttackInTheWindow(ObjectType kind, string attack, string shot)
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 5);
        StandBy(window.Hero);
        // The actor type follows from the catalogue name: the Boss_ kinds spawn as Boss, the
        // Monster_ kinds as Monster. Both are then looked up in the director's BossList, where
        // exactly one Enemy must be found.
        window.Spawn(kind, kind.ToString().StartsWith("Boss_", StringComparison.Ordinal) ? ActorType.Boss : ActorType.Monster, new Vector3(0f, 0f, 6f));
        window.Scene.Host.Step(5);
        var boss = WorldManager.Instance.EnemyDirector!.BossList.OfType<Enemy>().Single();
        Assert.True(Step(window, () => State(boss) == attack, 60 * 40), State(boss));
        // The sprint gets ten more frames than the other attacks before its picture.
        window.Scene.Host.Step(attack == "Sprint" ? 40 : 30);
        var folder = Path.Combine(Path.GetTempPath(), "ferrowind-window-shots");
        Directory.CreateDirectory(folder);
        window.Screenshot(Path.Combine(folder, shot + ".png"));
    }

    /// <summary>A hero that strikes nothing and outlasts any fight.</summary>
    private static void StandBy(Ferrowind.Game.Heroes.Hero hero)
    {
        hero.CutsceneMode = true;
        // The maximum is raised before the healing, so the added health has room under it.
        hero.Attribute.Health.DefaultMaxHp = hero.Attribute.Health.MaxHp = 1000000;
        hero.Attribute.Health.AddHp(1000000, null, Ferrowind.Game.Entities.HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }

    /// <summary>
    /// One overload for each boss base type, chosen at compile time. Without a state machine the
    /// name is "None", which matches no awaited state but does pass a check that the state is not
    /// "Teleport".
    /// </summary>
    private static string State(Enemy boss) => boss.StateMachine?.GetCurStateName() ?? "None";

    private static string State(Ferrowind.Game.Bosses.Framework.Boss boss) => boss.StateMachine?.GetCurStateName() ?? "None";

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no frames. The final
    /// call also catches a condition that came true on the last allowed frame; with a limit of 0 it
    /// is the only call.
    /// </summary>
    private static bool Step(HeroSceneWindow window, Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames && !condition(); i++)
            window.Scene.Host.Step();
        return condition();
    }
}
