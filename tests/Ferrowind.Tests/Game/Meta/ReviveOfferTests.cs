using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The revive offer played through its popup and the host's video card, in the headless game.</summary>
[Collection(EngineCollection.Name)]
public sealed class ReviveOfferTests
{
    private static RevivePopup FallAndWaitForTheOffer(HeroScene scene)
    {
        var view = scene.Scene.Resolve<ReviveView>();
        scene.Hero.InstantDeath();
        // Two seconds of real time after the counted death, not before.
        scene.Host.RunFor(1.9f);
        Assert.Null(view.Open);
        scene.Host.RunFor(0.2f);
        return view.Open ?? throw new Xunit.Sdk.XunitException("no revive offer 2 s after the death");
    }

    private static int DeadCount(HeroScene scene) => scene.Scene.Resolve<HeroViewModelR>().DeadCount;

    [Fact]
    public void TheCountdownShowsWholeSecondsOnRealTimeWhileAnotherPopupPausesTheGameAndItsEndRefuses()
    {
        using var scene = new HeroScene("Hero_4");
        var main = scene.Scene.Resolve<MainViewModelR>();
        scene.Hero.InstantDeath();
        // Another offer pauses the game: the revive offer still comes and counts on real time.
        main.Pause();
        var view = scene.Scene.Resolve<ReviveView>();
        Assert.True(scene.Host.RunUntil(() => view.Open is not null, 60 * 3));
        var popup = view.Open!;
        Assert.Equal(0f, Time.TimeScale);
        var shown = new List<string>();
        for (var frame = 0; frame < 60 * 6 && !popup.HasAnswered; frame++)
        {
            var text = popup._textTimer!.Text;
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            scene.Host.Step();
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], shown);
        scene.Host.Step(2);
        Assert.Equal(2, DeadCount(scene));
        main.Resume();
    }

    [Fact]
    public void AWatchedVideoRevivesAtFullHitPointsWithTheDeathCountLeftAtOne()
    {
        using var scene = new HeroScene("Hero_4");
        var popup = FallAndWaitForTheOffer(scene);
        Assert.True(scene.Host.RunUntil(() => popup._rewardedVideo!.IsReady, 120));
        popup._buttonReviveAds!.OnClick.Invoke();
        Assert.False(popup.IsCounting);
        Assert.True(scene.Host.RunUntil(() => popup.HasAnswered, 60 * 6));
        scene.Host.Step(30);
        var health = scene.Hero.Attribute.Health;
        Assert.Equal((health.MaxHp, 1), (health.Hp, DeadCount(scene)));
        Assert.Null(scene.Scene.Resolve<ReviveView>().Open);
    }

    /// <summary>Every way of saying no: the death becomes the final one (count 2), and a late video changes nothing.</summary>
    [Theory]
    [InlineData("cancel")]
    [InlineData("video then cancel")]
    [InlineData("video closed early")]
    [InlineData("video never answers")]
    public void EveryRefusalIsTheFinalDeathAndALateVideoChangesNothing(string how)
    {
        using var scene = new HeroScene("Hero_4");
        var popup = FallAndWaitForTheOffer(scene);
        Assert.True(scene.Host.RunUntil(() => popup._rewardedVideo!.IsReady, 120));
        var activity = GameActivity.instance;
        if (how == "video never answers") activity.VideoLength = 1000f;
        if (how != "cancel") popup._buttonReviveAds!.OnClick.Invoke();
        scene.Host.Step(5);
        switch (how)
        {
            case "cancel" or "video then cancel":
                popup._buttonCancel!.OnClick.Invoke();
                break;
            case "video closed early":
                activity.OpenCard!.Close();
                break;
            case "video never answers":
                scene.Host.RunFor(popup._videoAnswerTimeoutInSeconds - 0.5f);
                Assert.False(popup.HasAnswered);
                scene.Host.RunFor(1f);
                break;
        }
        // The answer comes at once, not when the countdown would have ended.
        Assert.True(popup.HasAnswered);
        scene.Host.Step(2);
        Assert.Equal(2, DeadCount(scene));
        // A video still playing then finishes: the offer has its answer, nothing revives.
        if (activity.OpenCard is { } card)
        {
            activity.VideoLength = 0.1f;
            card.Close();
        }
        scene.Host.RunFor(1f);
        Assert.Equal(2, DeadCount(scene));
        Assert.Equal(1, scene.Scene.Resolve<ReviveView>().Offers);
    }

    [Fact]
    public void ADeathInTheTutorialOffersNothing()
    {
        // A fresh profile's road starts in the tutorial.
        using var scene = new GameSceneFixture(launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu));
        var hero = scene.WaitForMainHero();
        scene.Host.Step(30);
        Assert.Equal(0, scene.Contexts.map.chapterIndexR.Value);
        hero.InstantDeath();
        scene.Host.RunFor(3f);
        Assert.Equal(0, scene.Resolve<ReviveView>().Offers);
    }
}
