/*
 * Starts a real adventure level, waits for the hero and for the intro trigger the level places,
 * then moves the hero onto it and checks that one announcement names the expected boss.
 */
using Ferrowind.Game.App;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.App;
using R3;

namespace Ferrowind.Tests.Game.Bosses;

/// <summary>A boss level played in the game scene: its intro trigger announces the level's boss.</summary>
[Collection(EngineCollection.Name)]
public sealed class BossLevelTests
{
    [Fact]
    public void TheIntroTriggerALevelPlacesAnnouncesThatLevelsBossOnceTheMainHeroCrossesIt()
    {
        using var scene = new GameSceneFixture(launch: new GameLaunch("adventure-05", "Hero_1", Seed: 7));
        scene.SettleRun();
        var hero = scene.WaitForMainHero();
        var intros = new List<EnemyCategory>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.StartBossIntroDialog)
            .Subscribe(m => intros.Add(m.DataAs<StartBossIntroData>()!.BossCategory));
        BossIntroDialogTrigger? trigger = null;
        // The trigger appears only while the level runs, so it is looked for after each step, for
        // at most 300 frames.
        for (var i = 0; i < 60 * 5 && trigger is null; i++)
        {
            scene.Host.Step();
            trigger = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<BossIntroDialogTrigger>();
        }
        Assert.NotNull(trigger);
        // The trigger's mere presence must announce nothing.
        scene.Host.Step(30);
        Assert.Empty(intros);

        // The hero steps onto the banners' line; adventure-05 closes with XingTian.
        hero.Transform.Position = trigger.Transform.Position;
        // The navigation agent is moved to the same point, so that it and the transform agree.
        if (hero.NavMeshAgent is { } agent)
            agent.Warp(trigger.Transform.Position);
        scene.Host.Step(10);
        // One entry, although ten frames have passed since the hero arrived.
        Assert.Equal([EnemyCategory.W1_LB_HongLong], intros);
        Assert.False(trigger.GameObject.ActiveSelf);
    }
}
