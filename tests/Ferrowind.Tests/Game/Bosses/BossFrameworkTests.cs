/*
 * Places staged bosses in a headless game scene and steps it frame by frame to check what every
 * boss shares: stages, hits, slow-downs, difficulty, patrol and chase, death and dialogs. Each
 * test builds its own BossScene, places bosses at an offset from the hero, and steps a few frames
 * before acting and again before asserting, because states and messages settle while the host
 * steps. Outcomes are read from the boss, from its state machine, or from messages collected
 * through the shared MessageCenter. Those subscriptions are declared after the scene, so they are
 * disposed before it.
 */
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Enemies;
using Ferrowind.Tests.Game.Enemies;
using R3;

namespace Ferrowind.Tests.Game.Bosses;

[Collection(EngineCollection.Name)]
public sealed class BossFrameworkTests
{
    /// <summary>
    /// Takes a new id on every call, so two hits in one test never share one. Heal defaults to
    /// zero, which makes a plain call pure damage.
    /// </summary>
    private static AttackData Hit(Boss boss, ActorEntity killer, int hurt, int heal = 0) => new()
    {
        UniqueId = AttackUniqueIdGenerator.Gen(),
        IsValid = true,
        HurtValue = hurt,
        HealValue = heal,
        Killer = killer,
        Victim = boss,
    };

    [Fact]
    public void StagesRiseOneStepAFrameStrictlyBelowEachFractionAndRefuseHitsForSixSecondsFromTheFirstAdvance()
    {
        using var scene = new BossScene();
        // Far from the hero so that nothing else touches it.
        var exact = scene.Boss(new Vector3(40f, 0f, 0f));
        // Stays at full hit points until the first boss has been checked, so its stage changes
        // start from a known frame.
        var deep = scene.Boss(new Vector3(-40f, 0f, 0f));
        scene.Host.Step(2);

        // Exactly 60 % advances nothing.
        exact.GetActorHealth().ReduceHp(400, null, HpChangedReasonFlag.Hit);
        // The scene gives a boss 1000 hit points, so 600 are left, exactly the fraction. Three
        // frames would show an advance if equality counted.
        scene.Host.Step(3);
        Assert.Equal((BossStage.One, true), (exact.CurrentStage, exact.CanBeHit));

        // One blow from full to 10 %: Two on the next frame, Three on the frame after, and no further.
        deep.GetActorHealth().ReduceHp(900, null, HpChangedReasonFlag.Hit);
        scene.Host.Step();
        Assert.Equal((BossStage.Two, false), (deep.CurrentStage, deep.CanBeHit));
        // This hit falls inside the window opened by stage Two. It is refused and costs nothing,
        // so the boss keeps 1000 - 900 = 100.
        var refused = deep.OnBeHit(Hit(deep, scene.Hero, 50), out _);
        Assert.False(refused);
        Assert.Equal(100, deep.GetActorHealth().Hp);
        scene.Host.Step();
        Assert.Equal(BossStage.Three, deep.CurrentStage);
        scene.Host.Step(5);
        Assert.Equal(BossStage.Three, deep.CurrentStage);

        // The first advance's timer gives the hits back six seconds after it.
        scene.Host.Step((int)(5.8f * 60f));
        // 1 + 5 + 348 = 354 frames have passed since the first advance, 5.9 seconds at sixty
        // frames a second, so hits are still refused. The 30 frames allowed next cross the
        // six-second mark.
        Assert.False(deep.CanBeHit);
        Assert.True(scene.StepUntil(() => deep.CanBeHit, 30));
    }

    [Fact]
    public void EveryHitThatReachesTheBossIsResolvedAHealValueHealsAndTheKillingHitIsReported()
    {
        using var scene = new BossScene();
        var boss = scene.Boss(new Vector3(40f, 0f, 0f));
        scene.Host.Step(2);
        var reports = new List<HpChangeData>();
        // Keeps only this boss's reports, so a change in another actor's hit points cannot satisfy
        // the check below.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.EnemyChangeHp).Subscribe(m => { if (m.Data is HpChangeData d && d.Actor == boss) reports.Add(d); });

        boss.GetActorHealth().ReduceHp(100, null, HpChangedReasonFlag.Hit);
        Assert.True(boss.OnBeHit(Hit(boss, scene.Hero, 0, heal: 30), out var result) || result is null);
        // 1000 - 100 + 30 = 930: with a hurt value of zero, only the heal counts.
        Assert.Equal(930, boss.GetActorHealth().Hp);
        boss.OnBeHit(Hit(boss, scene.Hero, 5000), out _);
        // The 5000 blow far exceeds the 930 left, and hit points must stop at 0 rather than go
        // negative. Two frames let the report arrive and the machine enter its dying state.
        scene.Host.Step(2);
        Assert.Equal(0, boss.GetActorHealth().Hp);
        Assert.Contains(reports, r => r.CurrentHp == 0 && r.OwnerActorType == ActorType.Boss);
        Assert.Equal("Dying", BossScene.StateOf(boss));
    }

    /// <summary>
    /// The ratios add up instead of multiplying. One of 0.3 leaves 5 * 0.7 = 3.5; three of 0.4 sum
    /// to 1.2, which would give a negative speed and is held at 0, whereas multiplying would leave
    /// 0.216 of it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f }, 3.5f, 0.7f)]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, 0f, 0f)]
    public void SlowDownsScaleTheWalkSpeedNeverBelowZeroAndTheirRemovalRestoresIt(float[] ratios, float speed, float runSpeed)
    {
        using var scene = new BossScene();
        var boss = scene.Boss(new Vector3(40f, 0f, 0f), a => a.Movement.DefaultWalkSpeed = 5f);
        scene.Host.Step(2);
        var movement = boss.BossAttribute.Movement;
        var animator = boss.BossView!.Animator!;

        foreach (var r in ratios)
            boss.ApplySlowDownBuff(r);
        Assert.Equal(speed, movement.WalkSpeed, 4);
        Assert.Equal(runSpeed, animator.GetFloat("RunSpeed"), 4);
        Assert.True(boss.NavMeshAgent!.Speed >= 0f);

        // Removal has to work from the sum of ratios, not from the clamped speed: giving back
        // three times 0.4 * 5 to a speed of 0 would end at 6 instead of 5.
        foreach (var r in ratios)
            boss.UnapplySlowDownBuff(r);
        Assert.Equal(5f, movement.WalkSpeed, 4);
        Assert.Equal(1f, animator.GetFloat("RunSpeed"), 4);
    }

    [Fact]
    public void HardModeRaisesTheAttackRatioFromTheAuthoredValueAlsoAfterTheHeroCountChanges()
    {
        using var scene = new BossScene();
        WorldManager.Instance.WorldData!.GameSettings!.GameDifficulty(1);
        var boss = scene.Boss(new Vector3(40f, 0f, 0f));
        scene.Host.Step(3);
        var machine = (ProbeBossMachine)boss.StateMachine!;
        // 15 * 1.4 = 21.
        Assert.Equal(21, machine.HurtValue(15));

        // The hero count changes twice at full hit points: the ratio is made again from the authored 1, never compounded.
        var heroes = WorldManager.Instance.HeroDirector!;
        var second = new Ferrowind.Engine.Objects.GameObject("second hero").AddComponent<Hero>();
        heroes.Register(second);
        scene.Host.Step(2);
        heroes.UnRegister(second);
        scene.Host.Step(2);
        // Raising an already raised ratio would give 1.4 * 1.4 = 1.96 after a single change, and
        // 15 would hurt for about 29.
        Assert.Equal(1.4f, boss.BossAttribute.AIParam.AttackValueRatio, 4);
        Assert.Equal(21, machine.HurtValue(15));
    }

    [Fact]
    public void TheIdleHeroAttacksAStagedBossByItself()
    {
        using var scene = new BossScene(passiveHero: false);
        // The boss stands 4 units away with a search range of 0.1, so it does not go for the hero
        // and any fight is the hero's doing.
        var boss = scene.Boss(new Vector3(0f, 0f, 4f), a => a.AIParam.SearchRange = 0.1f);
        scene.Host.Step(2);
        // Checked first, so that a boss missing from the director's list is told apart from a hero
        // who does not attack.
        Assert.Contains(boss, WorldManager.Instance.EnemyDirector!.GetAllEnemiesAlive());
        Assert.True(scene.StepUntil(() => boss.GetActorHealth().Hp < 1000, 600), "the idle hero never hurt the boss");
    }

    [Fact]
    public void WithoutAHeroTheBossPatrolsWithinSearchRangeItChasesAndAtExactlyAttackRangeItDoesNotAttack()
    {
        using var scene = new BossScene();
        var hero = scene.Hero;
        var patrol = scene.Boss(new Vector3(30f, 0f, 0f));
        Assert.True(scene.StepUntil(() => BossScene.StateOf(patrol) is "Patrol" or "PatrolIdle", 60), BossScene.StateOf(patrol));
        // The scene sets patrol pauses of 0.2 to 0.4 seconds, at most 24 frames, so 120 frames
        // leave ample time to see it walking.
        Assert.True(scene.StepUntil(() => BossScene.StateOf(patrol) == "Patrol", 120), BossScene.StateOf(patrol));

        var chaser = scene.Boss(new Vector3(-12f, 0f, 0f));
        Assert.True(scene.StepUntil(() => BossScene.StateOf(chaser) == "Chase", 30), BossScene.StateOf(chaser));
        // The counter is used because the strike state lasts only half a second before it returns
        // to idle.
        Assert.True(scene.StepUntil(() => ((ProbeBossMachine)chaser.StateMachine!).Launches > 0, 600), BossScene.StateOf(chaser));
        Assert.Same(hero, ((ProbeBossMachine)chaser.StateMachine!).LockOnTarget);

        // Exactly at the range on the ground plane, and too near to chase (stopping distance beyond it): it waits.
        var waiting = scene.Boss(new Vector3(0f, 0f, 5f), a => a.Movement.StoppingDistance = 5f);
        scene.Host.Step(30);
        // A strike could have begun and ended within these 30 frames, so the idle state alone
        // would not prove that none was launched.
        Assert.Equal(0, ((ProbeBossMachine)waiting.StateMachine!).Launches);
        Assert.Equal("Idle", BossScene.StateOf(waiting));
    }

    [Fact]
    public void ADeathPostsDefeatBossOnceAndOrbsForTheMainHeroWhileACloneDefeatsNothing()
    {
        using var scene = new BossScene();
        using var spawns = new SpawnRecorder();
        var defeats = new List<DefeatBossData>();
        using var _ = MessageCenter.Instance.ObserveOn(LogicMessageType.DefeatBoss).Subscribe(m => defeats.Add((DefeatBossData)m.Data!));
        var boss = scene.Boss(new Vector3(40f, 0f, 0f), a => { a._bossCategory = EnemyCategory.W1_LB_HongLong; a.DropParam.Exp = 30; a.DropParam.Hp = 12; });
        // The clone's drops are zero, so every orb recorded below must come from the real boss.
        var clone = scene.Boss(new Vector3(-40f, 0f, 0f), a => { a.AIParam.IsClone = true; a.DropParam.Exp = 0; a.DropParam.Hp = 0; });
        scene.Host.Step(2);

        boss.InstantDeath();
        clone.InstantDeath();
        // A death is finished once the boss's object is inactive; counting earlier could miss a
        // message.
        Assert.True(scene.StepUntil(() => !boss.GameObject.ActiveSelf && !clone.GameObject.ActiveSelf, 240));
        scene.Host.Step(2);
        Assert.Equal([EnemyCategory.W1_LB_HongLong], defeats.Select(d => d.BossCategory));
        var orbs = spawns.Of(ActorType.Orb).ToList();
        // One orb of each kind carries the whole amount, experience before hit points.
        Assert.Equal([(ObjectType.Orb_Exp, 30), (ObjectType.Orb_Hp, 12)], orbs.Select(o => (o.ObjectType, o.OrbValue)));
        Assert.All(orbs, o => Assert.Same(scene.Hero.Entity, o.OwnerEntity));
    }

    [Fact]
    public void TheIntroTriggerAnnouncesOnceForTheMainHeroAndABossWithoutAScriptHasBothDialogsAnsweredAtOnceAndTheInputBack()
    {
        using var scene = new BossScene();
        var seen = new List<LogicMessageType>();
        var center = MessageCenter.Instance;
        // All four subscriptions write to one list, so the order between message types is checked
        // as well.
        using var a = center.ObserveOn(LogicMessageType.StartBossIntroDialog).Subscribe(m => seen.Add(m.Type));
        using var b = center.ObserveOn(LogicMessageType.BossIntroDialogFinished).Subscribe(m => seen.Add(m.Type));
        using var c = center.ObserveOn(LogicMessageType.BossOutroDialogFinished).Subscribe(m => seen.Add(m.Type));
        using var d = center.ObserveOn(LogicMessageType.FinishHeroCutscene).Subscribe(m => seen.Add(m.Type));

        var go = new Ferrowind.Engine.Objects.GameObject("intro");
        go.Transform.Position = scene.Hero.Transform.Position + new Vector3(0f, 0f, 6f);
        var box = go.AddComponent<Ferrowind.Engine.Physics.BoxCollider>();
        box.Size = new Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
        var trigger = go.AddComponent<BossIntroDialogTrigger>();
        trigger._bossCategory = EnemyCategory.W1_LB_YuMi;
        // A monster walking in does nothing.
        var monster = scene.Boss(new Vector3(0f, 0f, 6f), x => x.AIParam.SearchRange = 0.1f);
        // The boss stands at the centre of the box, while the hero is 6 units away and the box
        // reaches only 2 units towards him.
        scene.Host.Step(5);
        Assert.Empty(seen);

        // In, out and in again, with frames between for the trigger to notice; the second entry
        // must add nothing.
        scene.Hero.Transform.Position += new Vector3(0f, 0f, 6f);
        scene.Host.Step(5);
        scene.Hero.Transform.Position -= new Vector3(0f, 0f, 6f);
        scene.Host.Step(5);
        scene.Hero.Transform.Position += new Vector3(0f, 0f, 6f);
        scene.Host.Step(5);
        Assert.Equal([LogicMessageType.StartBossIntroDialog, LogicMessageType.BossIntroDialogFinished], seen);
        Assert.False(go.ActiveSelf);

        seen.Clear();
        // The cutscene is started first, since otherwise finding cutscene mode off at the end
        // would prove nothing.
        center.PostMessage(LogicMessageType.StartHeroCutscene, new HeroCutsceneData { JustMainHero = true });
        center.PostMessage(LogicMessageType.StartBossOutroDialog, new StartBossOutroData { BossCategory = EnemyCategory.W1_LB_YuMi });
        scene.Host.Step(3);
        Assert.Equal([LogicMessageType.BossOutroDialogFinished, LogicMessageType.FinishHeroCutscene], seen);
        Assert.False(scene.Hero.CutsceneMode);
        GC.KeepAlive(monster);
    }
}
