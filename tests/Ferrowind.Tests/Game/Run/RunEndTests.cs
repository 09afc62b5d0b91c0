using Ferrowind.Game.Meta.Screens;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Run;

/// <summary>What follows the end of a run whose level completion ends it.</summary>
[Collection(EngineCollection.Name)]
public sealed class RunEndTests
{
    /// <summary>
    /// The completed adventure level's portal opens, as every level's does, but the hero walking into it (a key still
    /// held behind the result page) lays no other level out: the result stands and leaving records the wave level.
    /// </summary>
    [Fact]
    public void ThePortalOfACompletedAdventureLevelLeadsNowhereAndLeavingRecordsTheWaveLevel()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20,\"Exp\":100}");
        menu.Click("Adventure");
        menu.Scene.SettleRun();
        Assert.Equal("adventure-01", menu.Map.mapLevelIdR.Value);
        menu.Map.isLevelCompleted = true;
        Assert.True(menu.Scene.Host.RunUntil(() => menu.Count("GameCompleted") == 1, 10));

        // The hero steps into the open portal.
        var portal = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Levels.PortalTriggerR>()!;
        Assert.True(portal.GameObject.ActiveInHierarchy);
        var hero = menu.Scene.WaitForMainHero();
        hero.Transform.Position = portal.Transform.Position;
        menu.Scene.Host.Step(30);
        Assert.True(portal.IsUsed);
        Assert.Equal(("adventure-01", 1, true), (menu.Map.mapLevelIdR.Value, menu.Map.levelIndexR.Value, menu.Map.isLevelCompleted));
        Assert.Equal(RunScreens.Adventure + "Completed", menu.Graph.Current);
        Assert.Null(menu.Scene.Resolve<Ferrowind.Game.Meta.LevelFadeViewR>().Popup);

        // A request for the next level that came before the run's end was heard lays no level out either.
        menu.Map.ReplaceNextLevelEventR(string.Empty);
        menu.Map.ReplaceGameEndEvent(0);
        menu.Scene.Host.Step(5);
        Assert.Equal(("adventure-01", 1), (menu.Map.mapLevelIdR.Value, menu.Map.levelIndexR.Value));
        Assert.Null(menu.Scene.Resolve<Ferrowind.Game.Meta.LevelFadeViewR>().Popup);

        menu.Click("Menu");
        Assert.Equal(1, menu.Player.BestWaveLevel);
        Assert.Equal(2, menu.Main.WaveLevelIndex);

        // A survive run's portal still leads on.
        menu.Click("Survive");
        menu.Scene.SettleRun();
        menu.Map.isLevelCompleted = true;
        menu.Map.ReplaceNextLevelEventR(string.Empty);
        menu.Scene.Host.Step(3);
        Assert.Equal(1, menu.Map.levelIndexR.Value);
        RunAssertions.NoErrors(menu.Scene);
    }
}
