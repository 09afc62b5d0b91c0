using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Heroes;
using R3;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The skill choice between levels, played through its popup in the headless game.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkillChoiceTests
{
    private static SkillUpgradePopup? OpenPopup() =>
        Ferrowind.Engine.Popups.PopupManager.Current.Open.OfType<SkillUpgradePopup>().SingleOrDefault();

    [Fact]
    public void TheScenesFirstNextLevelEventNeverOffersAndALaterOneDoes()
    {
        using var scene = new GameSceneFixture(prefs => prefs.SetString("player", "{\"TutorialCompleted\":true}"),
            launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu));
        scene.Host.Step(3);
        var view = scene.Resolve<LevelUpgradeView>();
        view.Roll = static () => 0f;
        scene.Resolve<MainViewModelR>().StartSurviveGame();
        scene.Host.RunFor(1f);
        Assert.Equal(0, view.Offers);
        scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.Equal(1, view.Offers);
    }

    /// <summary>A roll of exactly the chance offers nothing; one just below opens the popup.</summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.19f, true)]
    public void TheRollDecides(float roll, bool offered)
    {
        using var scene = new HeroScene("Hero_4");
        var view = scene.Scene.Resolve<LevelUpgradeView>();
        view.Roll = () => roll;
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        scene.Host.RunFor(0.3f);
        Assert.Equal(offered, OpenPopup() is not null);
        Assert.Equal(offered, WorldManager.Instance.TimeManager!.IsPaused);
    }

    [Fact]
    public void TheTappedCardGoesToTheHeroWithTheWholeOfferAndTheGameRunsAgainOnTheNewLevel()
    {
        using var scene = new HeroScene("Hero_4");
        var view = scene.Scene.Resolve<LevelUpgradeView>();
        var hero = scene.Scene.Resolve<HeroViewModelR>();
        var main = scene.Scene.Resolve<MainViewModelR>();
        var choices = new List<(ItemType Chosen, IReadOnlyList<ItemType> Offered)>();
        using var listening = hero.OnChooseSkill.Subscribe(choices.Add);
        var scale = Time.TimeScale;
        var level = scene.Scene.Contexts.map.levelIndexR.Value;
        view.Roll = static () => 0f;

        // The request pauses the game at once; the cards come up a tenth of a second of real time later.
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.Equal(1, main.PauseCount);
        Assert.True(scene.Host.RunUntil(() => OpenPopup() is { State: Ferrowind.Engine.Popups.PopupState.Shown }, 60));
        var popup = OpenPopup()!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(4, popup.SkillCount);
        var offered = popup._skillButtons.Where(b => b.GameObject.ActiveSelf).ToArray();
        Assert.Equal(4, offered.Length);

        // A passive card: an active item won from an offer goes through the slot choice first.
        var pick = Enumerable.Range(0, offered.Length).FirstOrDefault(i => !Ferrowind.Game.Framework.Tools.Tool.IsActiveItem(popup.Offer[i]), 1);
        var before = hero.GetItemCount(popup.Offer[pick]);
        offered[pick].OnClick.Invoke();
        offered[(pick + 1) % offered.Length].OnClick.Invoke();
        scene.Host.RunFor(1f);
        var (chosen, offer) = Assert.Single(choices);
        Assert.Equal(4, offer.Count);
        Assert.Equal(popup.Offer, offer);
        Assert.Equal(chosen, offer[pick]);
        Assert.Equal(before + 1, hero.GetItemCount(chosen));
        Assert.Null(OpenPopup());
        // One pause, one resume: the game runs again, on the level the request led to.
        Assert.Equal((0, scale), (main.PauseCount, Time.TimeScale));
        Assert.True(scene.Host.RunUntil(() => scene.Scene.Contexts.map.levelIndexR.Value != level, 60 * 5));
        Assert.False(WorldManager.Instance.TimeManager!.IsPaused);
    }

    [Fact]
    public void AnOfferOfTwoWiresTheFirstTwoCardsAndAnEmptyOfferOpensNothing()
    {
        using var scene = new HeroScene("Hero_4");
        var view = scene.Scene.Resolve<LevelUpgradeView>();
        var tables = scene.Scene.Resolve<DropTablesR>();
        view.Roll = static () => 0f;
        tables.DropTableUpgrade = [new ItemDrop { ItemType = ItemType.XianTao_5, Weight = 5 }, new ItemDrop { ItemType = ItemType.SanQingLing_1, Weight = 5 },
            new ItemDrop { ItemType = ItemType.JiuLongJian_6, Weight = 0 }];
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.True(scene.Host.RunUntil(() => OpenPopup() is { State: Ferrowind.Engine.Popups.PopupState.Shown }, 60));
        var popup = OpenPopup()!;
        Assert.Equal([true, true, false, false], popup._skillButtons.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(2, popup.Offer.Count);
        popup._skillButtons[3].OnClick.Invoke();
        Assert.False(popup.HasAnswered);
        popup._skillButtons[0].OnClick.Invoke();
        scene.Host.RunFor(1f);
        Assert.Equal(0, scene.Scene.Resolve<MainViewModelR>().PauseCount);

        // Nothing left to draw: no popup, no pause.
        tables.DropTableUpgrade = [new ItemDrop { ItemType = ItemType.XianTao_5, Weight = 0 }];
        scene.Host.RunFor(2f);
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        scene.Host.RunFor(0.5f);
        Assert.Null(OpenPopup());
        Assert.Equal((1, 0), (view.Offers, scene.Scene.Resolve<MainViewModelR>().PauseCount));
    }
}
