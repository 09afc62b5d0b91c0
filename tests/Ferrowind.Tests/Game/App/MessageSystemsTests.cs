/*
 * Follows messages and entity events through the game's systems: requests relayed as commands from
 * the hero, level loading reported in order, the main hero announced and the run restarted. Each
 * test subscribes to MessageCenter.Instance only after the fixture exists, since the host brings
 * its own centre, then steps the host, in some tests after posting or raising an event, and reads
 * what arrived. Subscriptions declared with using end before the scene does, as disposal runs in
 * reverse order.
 */
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class MessageSystemsTests
{
    [Fact]
    public void AMoveRequestWithoutSenderArrivesAsAMoveSentByTheHeroOneDeliveryLater()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var hero = scene.Contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId)).GetSingleEntity()!;
        var moves = new List<Message>();
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.UpdateMoveDir).Subscribe(moves.Add);
        var payload = new Ferrowind.Game.Framework.Messaging.Payloads.TriggerDirMoveData();

        MessageCenter.Instance.PostMessage(LogicMessageType.TryToUpdateMoveDir, payload);
        scene.Host.Step();
        // Posting only queues: the first step delivers the request, and the relayed command waits
        // for the next delivery, so nothing may have arrived yet.
        Assert.Empty(moves);
        scene.Host.Step();

        var move = Assert.Single(moves);
        Assert.Same(hero, move.Sender);
        Assert.Same(payload, move.Data);
    }

    [Theory]
    [InlineData(LogicMessageType.TryToUpdateDestination, LogicMessageType.UpdateDestination)]
    [InlineData(LogicMessageType.TryToLaunchSkill, LogicMessageType.LaunchSkill)]
    [InlineData(LogicMessageType.TryToTriggerActiveItem, LogicMessageType.TriggerActiveItem)]
    [InlineData(LogicMessageType.TryToOpenGpe, LogicMessageType.OpenGpe)]
    public void WithoutAHeroEntityARequestIsDropped(LogicMessageType request, LogicMessageType command)
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(2);
        var relayed = new List<Message>();
        using var watch = MessageCenter.Instance.ObserveOn(command).Subscribe(relayed.Add);

        MessageCenter.Instance.PostMessage(request);
        scene.Host.Step(2);
        // With a hero present the request gets through once, which proves the relay works; the
        // same count after the heroes are gone then means that the second request was dropped.
        Assert.Single(relayed);

        foreach (var hero in scene.Contexts.core.GetGroup(CoreMatcher.Hero).GetEntities())
            hero.Destroy();
        MessageCenter.Instance.PostMessage(request);
        scene.Host.Step(2);
        Assert.Single(relayed);
    }

    [Fact]
    public void MapReadyPostsPreFinishThenFinishAndANextLevelStartsLoading()
    {
        using var scene = new GameSceneFixture();
        scene.SettleRun();
        var posted = new List<LogicMessageType>();
        using var a = MessageCenter.Instance.ObserveOn(LogicMessageType.PreFinishLoadingGameLevel).Subscribe(m => posted.Add(m.Type));
        using var b = MessageCenter.Instance.ObserveOn(LogicMessageType.FinishLoadingGameLevel).Subscribe(m => posted.Add(m.Type));
        using var c = MessageCenter.Instance.ObserveOn(LogicMessageType.StartLoadingGameLevel).Subscribe(m => posted.Add(m.Type));

        scene.Contexts.map.ReplaceMapReadyEventR(0);
        scene.Host.Step();
        Assert.Equal([LogicMessageType.PreFinishLoadingGameLevel, LogicMessageType.FinishLoadingGameLevel], posted);

        // Cleared so that the six messages counted below come from the two events of the second
        // round alone.
        posted.Clear();
        scene.Contexts.map.ReplaceMapReadyEventR(0);
        scene.Contexts.map.ReplaceMapReadyEventR(0);
        scene.Host.Step();
        Assert.Equal(6, posted.Count);
    }

    [Fact]
    public void TheHerosViewLinkingAnnouncesTheMainHero()
    {
        using var scene = new GameSceneFixture();
        var announced = new List<Message>();
        // Watching starts before any step, as the announcement comes during the three steps below
        // and a later subscriber would miss it.
        using var watch = MessageCenter.Instance.ObserveOn(LogicMessageType.MainHeroCreated).Subscribe(announced.Add);

        scene.Host.Step(3);

        var hero = scene.Contexts.core.GetGroup(CoreMatcher.Hero).GetSingleEntity();
        Assert.Same(hero, Assert.Single(announced).Data);
    }

    [Fact]
    public void TheSurviveRunStartsLoadingAndFinishesOnItsFirstLevel()
    {
        using var scene = new GameSceneFixture();
        var posted = new List<LogicMessageType>();
        using var a = MessageCenter.Instance.ObserveOn(LogicMessageType.StartLoadingGameLevel).Subscribe(m => posted.Add(m.Type));
        using var b = MessageCenter.Instance.ObserveOn(LogicMessageType.FinishLoadingGameLevel).Subscribe(m => posted.Add(m.Type));

        // Four steps are enough for the whole load; the exact list below also rules out a second
        // start or finish in that time.
        scene.Host.Step(4);

        Assert.Equal([LogicMessageType.StartLoadingGameLevel, LogicMessageType.FinishLoadingGameLevel], posted);
        Assert.True(Ferrowind.Engine.Objects.GameObject.Find(Ferrowind.Game.Levels.LevelFactory.LevelRootName)!.Transform.ChildCount > 0);
        Assert.Equal(1, scene.Contexts.map.chapterIndexR.Value);
    }

    [Fact]
    public void AGameEndRestartsTheRun()
    {
        using var scene = new GameSceneFixture();
        scene.Host.Step(3);
        var starter = scene.Resolve<Ferrowind.Game.App.RunStarter>();

        scene.Contexts.map.ReplaceGameEndEvent(0);
        scene.Host.Step(4);

        // The scene's own first run counts as 1, so 2 means exactly one restart.
        Assert.Equal(2, starter.Runs);
        Assert.NotNull(scene.Contexts.core.GetGroup(CoreMatcher.Hero).GetSingleEntity());
    }
}
