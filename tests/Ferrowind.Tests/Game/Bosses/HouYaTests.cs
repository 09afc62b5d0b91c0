/*
 * Plays the BossHouYa fight in a stepped MonsterScene: its story dialogs, its vanishing combo, its
 * clones and its trap summon. The first test has one hero and must tap through the intro and
 * outro, while the others register a second hero and go straight to the fight. Stages are reached
 * by cutting the boss's health, and attacks are then followed by state name and by the spawns a
 * SpawnRecorder collected. Clones have the same class as the main body, so they are told apart by
 * a flag in their attributes.
 */
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Bosses.HouYa;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Enemies;
using R3;

namespace Ferrowind.Tests.Game.Bosses;

[Collection(EngineCollection.Name)]
public sealed class HouYaTests
{
    private static string S(Boss b) => StagedBossSpawn.StateOf(b);

    private static BossHouYa Spawn(MonsterScene scene, Vector3 offset)
    {
        StagedBossSpawn.Sturdy(scene.Hero);
        return StagedBossSpawn.Spawn<BossHouYa>(scene, ObjectType.Boss_04_HouYa, offset);
    }

    /// <summary>
    /// Asks the director afresh at each call, so the result changes as clones come and go. A test
    /// that must follow the same clones through their death has to keep the list it got.
    /// </summary>
    private static List<BossHouYa> Clones() =>
        WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<BossHouYa>().Where(b => b.Attribute.ExtraAIParam.IsClone).ToList();

    [Fact]
    public void WithOneHeroHouYaHoldsTheIntroFightsKneelsThroughTheOutroAndGivesTheInputBack()
    {
        // The hero has to act here, since its own attacks must take the boss's last hit points.
        using var scene = new MonsterScene(passiveHero: false);
        var seen = new List<LogicMessageType>();
        var center = MessageCenter.Instance;
        // The four subscriptions fill one list, which keeps the order between message types. They
        // are made before the spawn so that the intro's StartHeroCutscene is not missed.
        using var a = center.ObserveOn(LogicMessageType.StartHeroCutscene).Subscribe(m => seen.Add(m.Type));
        using var b = center.ObserveOn(LogicMessageType.BossIntroDialogFinished).Subscribe(m => seen.Add(m.Type));
        using var c = center.ObserveOn(LogicMessageType.DefeatBoss).Subscribe(m => seen.Add(m.Type));
        using var d = center.ObserveOn(LogicMessageType.BossOutroDialogFinished).Subscribe(m => seen.Add(m.Type));
        var boss = Spawn(scene, new Vector3(0f, 0f, 7f));
        Assert.Equal("Born", S(boss));
        Assert.True(scene.StepUntil(() => S(boss) == "Intro", 200), S(boss));
        Assert.True(scene.Hero.CutsceneMode);
        // The intro is read over the arena: the boss waits in it until the reader has gone through every piece.
        var dialog = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Ui.Dialogs.BossStoryDialogs>(includeInactive: true)!;
        scene.Host.Step(2);
        Assert.True(dialog.IsPlaying);
        // Two seconds without a tap must leave the boss in Intro: only reading moves the dialog
        // on, not time.
        scene.Host.Step(120);
        Assert.Equal("Intro", S(boss));
        Assert.Equal(4, ReadThrough(scene, dialog));
        Assert.True(scene.StepUntil(() => S(boss) != "Intro", 10), S(boss));
        scene.Host.Step(2);
        Assert.False(scene.Hero.CutsceneMode);

        // A short fight: the hero wears down the last of its hit points by itself.
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().Hp - 150, null, HpChangedReasonFlag.Hit);
        // The cut above leaves exactly 150 hit points whatever the maximum is, and the hero has 60
        // s to remove them.
        Assert.True(scene.StepUntil(() => S(boss) == "KneelDown", 60 * 60), $"{S(boss)} at {boss.GetActorHealth().Hp}");
        // Kneeling, it says its last words; the hero's input comes back once they are read.
        Assert.True(scene.StepUntil(() => dialog.IsPlaying, 600), S(boss));
        Assert.True(scene.Hero.CutsceneMode);
        Assert.Equal(3, ReadThrough(scene, dialog));
        Assert.True(scene.StepUntil(() => !boss.GameObject.ActiveSelf, 120), S(boss));
        scene.Host.Step(2);
        Assert.False(scene.Hero.CutsceneMode);
        // StartHeroCutscene appears twice, once for the intro and once for the outro, and
        // DefeatBoss must come before the second.
        Assert.Equal([LogicMessageType.StartHeroCutscene, LogicMessageType.BossIntroDialogFinished, LogicMessageType.DefeatBoss,
            LogicMessageType.StartHeroCutscene, LogicMessageType.BossOutroDialogFinished], seen);
    }

    /// <summary>Taps through the dialog on screen; the pieces it showed, each read from its speech box.</summary>
    private static int ReadThrough(MonsterScene scene, Ferrowind.Game.Ui.Dialogs.BossStoryDialogs dialog)
    {
        var pieces = 0;
        // The cap of 20 keeps a dialog that never closes from hanging the test; the IsPlaying
        // check after the loop then fails instead.
        while (dialog.IsPlaying && pieces < 20)
        {
            // One speech box at a time may be active in the hierarchy. It is read before the tap,
            // because the tap replaces it with the next piece or closes the dialog.
            var shown = dialog._controller!._dialogInfoList.Select(i => i.SentenceUI!).Where(b => b.GameObject.ActiveInHierarchy).ToList();
            Assert.Single(shown);
            Assert.False(string.IsNullOrWhiteSpace(shown[0].Text) || string.IsNullOrWhiteSpace(shown[0].SpeakerName), "an empty speech box");
            pieces++;
            dialog._advance!.OnClick.Invoke();
            scene.Host.Step();
        }
        Assert.False(dialog.IsPlaying);
        return pieces;
    }

    [Fact]
    public void TheComboVanishesThreeTimesForASecondAndAHalfStrikingAt75AndSendingBallsOf45()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        // No dialog is tapped through in this test, whereas a boss facing one hero would wait in
        // Intro until its pieces were read.
        WorldManager.Instance.HeroDirector!.Register(new Ferrowind.Engine.Objects.GameObject("second hero").AddComponent<Ferrowind.Game.Heroes.Hero>());
        var boss = Spawn(scene, new Vector3(0f, 0f, 2.5f));
        boss.Attribute.AIParam.AttackValueRatio = 1.5f;
        var vanishes = new List<(float Start, float End)>();
        // Holds the start of the vanish under way and is null between vanishes, so each run of
        // Teleport frames yields one start and end pair.
        float? began = null;
        var armed = new List<int>();
        for (var i = 0; i < 60 * 20 && !(S(boss) == "Tired"); i++)
        {
            scene.Host.Step();
            var ghost = S(boss) == "Teleport";
            if (ghost && began is null)
                began = Time.TimeSinceStart;
            if (!ghost && began is { } start)
            {
                vanishes.Add((start, Time.TimeSinceStart));
                began = null;
            }
            // While vanished the boss must not be hittable as long as it is alive; the status is
            // part of the condition, so CanBeHit is not judged in other statuses.
            if (ghost)
                Assert.False(boss.CanBeHit && boss.ActorStatus == ActorStatus.Alive);
            // A hurt value of zero means no attack is pending, so those frames are left out of the
            // list.
            if (S(boss).StartsWith("SwordAttack", StringComparison.Ordinal) && boss.AttackHandler!.PendingAttackData.HurtValue != 0)
                armed.Add(boss.AttackHandler.PendingAttackData.HurtValue);
        }
        Assert.Equal("Tired", S(boss));
        Assert.Equal(3, vanishes.Count);
        Assert.All(vanishes, v => Assert.InRange(v.End - v.Start, 1.45f, 1.56f));
        Assert.Contains(75, armed);
        // With the ratio of 1.5, bases of 50 and 60 give 75 and 90. A strike may stay armed over
        // several frames, so values repeat and only membership is checked.
        Assert.All(armed, h => Assert.Contains(h, new[] { 75, 90 }));
        // The balls may still be on their way when Tired begins, hence up to two more seconds of
        // stepping.
        Assert.True(scene.StepUntil(() => spawns.By(boss).Count(s => s.Data.ActorType == ActorType.Bullet) >= 3, 120));
        var balls = spawns.By(boss).Where(s => s.Data.ActorType == ActorType.Bullet).ToList();
        Assert.All(balls, s => Assert.Equal((ObjectType.Bullet_Boss_04_HouYa_DarkBall, 45), (s.Data.ObjectType, s.Data.HurtValue)));
        // Each ball carries the hero's entity as its parent, not the boss's.
        Assert.All(balls, s => Assert.Same(scene.Hero.Entity, s.Data.ParentEntity));
    }

    [Fact]
    public void InStageTwoWithTheRollFailingTwoClonesComeHalfASecondApartAndDieWithTheMainBody()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        WorldManager.Instance.HeroDirector!.Register(new Ferrowind.Engine.Objects.GameObject("second hero").AddComponent<Ferrowind.Game.Heroes.Hero>());
        var boss = Spawn(scene, new Vector3(0f, 0f, 2.5f));
        Assert.True(scene.StepUntil(() => S(boss) == "Idle" || S(boss) == "Chase" || S(boss) == "PreTeleport", 200), S(boss));
        // A failed teleport roll is what leads to the clones. It is set before the health drops,
        // so the first choice made in stage two already sees it.
        boss.Attribute.TeleportParam.Chance = 0f;
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().MaxHp / 2, null, HpChangedReasonFlag.Hit);
        Assert.True(scene.StepUntil(() => S(boss) == "BodyClone", 60 * 20), S(boss));
        Assert.True(scene.StepUntil(() => Clones().Count == 2, 180));
        var requests = spawns.By(boss).Where(s => s.Data.ObjectType == ObjectType.Boss_04_HouYa_Clone).ToList();
        Assert.Equal(2, requests.Count);
        // The two requests lie half a second apart, so the clones are not spawned together.
        Assert.InRange(requests[1].Time - requests[0].Time, 0.48f, 0.55f);
        // Kept as a fixed list, because the checks after the main body's death need these same
        // objects even if the director has dropped them.
        var clones = Clones();
        Assert.All(clones, c => Assert.True(c.Attribute.AIParam.IsClone));
        // A clone shows pale and see-through beside the main body.
        Assert.All(clones, c => Assert.True(c.View!.TintAmount > 0.5f && c.View.Opacity < 1f, $"{c.View.TintAmount} {c.View.Opacity}"));
        Assert.True(scene.StepUntil(() => clones.All(c => S(c) is not ("CloneBorn" or "None")), 120));
        // Opacity on the view is only a setting; the alpha of the Robe's renderer shows that it
        // reached the drawn shape.
        Assert.All(clones, c => Assert.True(c.Transform.Find("Model")!.Find("Robe")!.GameObject.GetComponent<Ferrowind.Engine.Rendering.ShapeRenderer>()!.Color.A < 0.9f, S(c) + c.View!.Opacity));

        boss.InstantDeath();
        Assert.True(scene.StepUntil(() => S(boss) == "Dying", 120), S(boss));
        scene.Host.Step(3);
        // Nothing has struck the clones here, so hit points of zero three frames later must come
        // from the main body's death.
        Assert.All(clones, c => Assert.Equal(0, c.GetActorHealth().Hp));
        // Any of three end states will do, since the clones need not go through their death in
        // step with each other.
        Assert.True(scene.StepUntil(() => clones.All(c => S(c) is "Dying" or "Dead" or "Empty"), 120), string.Join(", ", clones.Select(S)));
    }

    [Fact]
    public void TheFirstLaunchInStageThreeRoarsJumpsToTheCentreAndRaisesOneTrapGroupThenSummonsAgainOnlyAfterItsLife()
    {
        using var scene = new MonsterScene();
        using var spawns = new SpawnRecorder();
        WorldManager.Instance.HeroDirector!.Register(new Ferrowind.Engine.Objects.GameObject("second hero").AddComponent<Ferrowind.Game.Heroes.Hero>());
        var boss = Spawn(scene, new Vector3(0f, 0f, 2.5f));
        // Both stages pass while it is vanished, so the next launch is the stage-three one.
        Assert.True(scene.StepUntil(() => S(boss) == "Teleport", 400), S(boss));
        boss.GetActorHealth().ReduceHp(boss.GetActorHealth().MaxHp * 4 / 5, null, HpChangedReasonFlag.Hit);
        Assert.True(scene.StepUntil(() => S(boss) == "Roar", 60 * 20), S(boss));
        Assert.True(scene.StepUntil(() => S(boss) != "Roar", 200));
        // No step is taken after Roar ends, so TeleportToCenter has to be the state that directly
        // follows it.
        Assert.Equal("TeleportToCenter", S(boss));
        Assert.True(scene.StepUntil(() => S(boss) == "Summon", 100), S(boss));
        // Both the trap delay of about 0.8 s and the wait for the next summon are measured from
        // this moment.
        var summonAt = Time.TimeSinceStart;
        Assert.False(boss.CanBeHit);
        Assert.True(scene.StepUntil(() => spawns.By(boss).Any(s => s.Data.ActorType == ActorType.DamageZone), 100));
        var traps = spawns.By(boss).Where(s => s.Data.ActorType == ActorType.DamageZone).ToList();
        Assert.InRange(traps[0].Time - summonAt, 0.78f, 0.84f);
        Assert.Single(traps.Select(t => t.Frame).Distinct());
        // No attack ratio is set in this test, so 40 is the hurt value with the boss's own
        // settings.
        Assert.All(traps, t => Assert.Equal(40, t.Data.HurtValue));

        // The traps' life and a second: combo or clones until then, the summon again after.
        var machine = (BossHouYaStateMachine)boss.StateMachine!;
        Assert.True(scene.StepUntil(() => Time.TimeSinceStart - summonAt > 5f, 60 * 6));
        // More than five seconds in, the group must still count as standing; this is what holds
        // back another summon.
        Assert.True(machine.TrapExist);
        Assert.True(scene.StepUntil(() => S(boss) == "Summon", 60 * 30), S(boss));
        // Eleven seconds is the traps' life plus the extra second. Only this lower bound is tight:
        // the next summon may come later, within the 30 s of the wait above.
        Assert.True(Time.TimeSinceStart - summonAt >= 11f, $"summoned again after {Time.TimeSinceStart - summonAt} s");
    }
}
