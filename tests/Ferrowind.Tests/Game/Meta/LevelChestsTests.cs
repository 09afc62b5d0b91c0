/*
 * Plays the menus up to a run's result page or the store and checks which chests are opened,
 * announced and paid. CompleteSurvive ends a run by writing to the map context, Walk steps the
 * host until the hero on the chest bar stands still, and On finds widgets on the page that is
 * current at that moment. Opened chests are then announced one popup at a time, and a chest pays
 * only when its popup closes, so the tests read their balances before Hide and compare them after
 * it. Survive levels are counted from 0 in the data and from 1 on the labels, while adventure
 * levels use their own number.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Chests;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The result page's chest bar and next chest, and the treasure chest of the store, played through the menus.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelChestsTests
{
    /// <summary>
    /// Looks up the current page at each call, because a click or the end of a run changes it; a
    /// result kept across such a step would belong to the old page.
    /// </summary>
    private static GameObject Page(MenuScene menu) => GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Pages[menu.Graph.Current!];

    private static T On<T>(MenuScene menu) where T : Component => Page(menu).GetComponentInChildren<T>()!;

    // A survive run that completes level `level` and reaches its result page.
    private static LevelChestsBar CompleteSurvive(MenuScene menu, int level)
    {
        // The level index and the completed flag are written before the game end event. The event
        // brings up the result page at once, as the check after it shows, so later changes would
        // come too late for it.
        menu.Click("Survive");
        menu.Scene.SettleRun();
        menu.Map.ReplaceLevelIndexR(level);
        menu.Map.isLevelCompleted = true;
        menu.Map.ReplaceGameEndEvent(0);
        Assert.Equal(RunScreens.Survive + "Completed", menu.Graph.Current);
        return On<LevelChestsBar>(menu);
    }

    /// <summary>
    /// Returns how many frames the walk took. The limit of 600 ends the loop if the walk never
    /// stops, so a test fails on its checks and doesn't hang.
    /// </summary>
    private static int Walk(MenuScene menu, LevelChestsBar bar)
    {
        var frames = 0;
        while (bar.IsWalking && frames < 600)
        {
            menu.Scene.Host.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void TheHeroWalksTheChestBarInASecondWhileTheGameIsPausedAndEachNewChestIsAnnouncedAndPaidWhenItsPopupCloses()
    {
        // A best level of 4 means the chest at index 4 was earned before, so completing index 9
        // leaves just one new chest.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"BestLevel\":4,\"Coin\":100}");
        var bar = CompleteSurvive(menu, 9);
        var exit = Page(menu).GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Menu");
        // Pausing sets the time scale to 0, so the walk and the popup can go on only if they don't
        // depend on scaled time.
        menu.Main.Pause();
        Assert.Equal(0f, Ferrowind.Engine.Timing.Time.TimeScale);
        var gold = menu.HeroEntity!.goldR.Value;
        // The exit stays locked from the start of the walk until the last popup has closed.
        Assert.False(exit.Interactable);

        var frames = Walk(menu, bar);
        // One second is about 60 frames here; the range leaves room for the first and last one.
        Assert.InRange(frames, 58, 64);
        // The hero stops in the middle of the completed level: index 9 gives 9.5, which on a bar
        // of 50 levels is 0.19.
        Assert.Equal(9.5f / bar.LevelCount, bar.TargetProgress, 4);
        // The chest of level index 4 was earned on an earlier run; the one at exactly the completed level is new; 14 is not reached.
        var markers = bar.Markers.ToDictionary(m => m.Level);
        // An earlier chest shows its tick without counting as opened now, so a chest can't be
        // announced or paid a second time.
        Assert.True(markers[4]._imageYes!.GameObject.ActiveSelf);
        Assert.False(markers[4].IsOpened);
        Assert.True(markers[9].IsOpened);
        Assert.False(markers[14].IsOpened);
        Assert.False(markers[14]._imageYes!.GameObject.ActiveSelf);
        Assert.Equal([9], bar.OpenChests.Select(c => c.Chest.Level));

        // The next chest still to earn is the one of level index 14, the fifteenth level, as the run's level line counts.
        var next = On<NextChestReward>(menu);
        Assert.Equal(14, next.Shown!.Level);
        Assert.Equal(MenuWidgets.Tr(MetaTexts.NEXT_CHEST, 15), next._textTitle!.Text);
        Assert.Equal("1000", next._textNumberCoin!.Text);

        menu.Scene.Host.Step(15);
        var popup = Assert.IsType<ChestPopup>(PopupManager.Current.Top);
        // The popup names index 9 as level 10, the way the player counts.
        Assert.Equal(MenuWidgets.Tr(MetaTexts.CHEST_AT_LEVEL, 10), popup._labels[0].Text);
        Assert.Equal(MenuWidgets.Tr(MetaTexts.COINS_GAINED, 800), popup._labels[1].Text);
        Assert.True(popup._images[0].GameObject.ActiveSelf);
        Assert.False(exit.Interactable);
        // Counted before the popup is hidden, because closing it adds the piece.
        var pieces = menu.Scene.Resolve<EquipmentData>().EquipmentIdList.Count;
        popup.Hide();
        menu.Scene.Host.Step(15);
        // Paid on the close: the coins to the run's gold, the energy and the piece to the profile.
        Assert.Equal(gold + 800, menu.HeroEntity!.goldR.Value);
        // The run left 15 of the 20 energy points, and the chest adds 5.
        Assert.Equal(15 + 5, menu.Player.EnergyPoint);
        Assert.Equal(pieces + 1, menu.Scene.Resolve<EquipmentData>().EquipmentIdList.Count);
        // The new piece is added at the end of the list, so its id is read from there.
        Assert.Equal(1, menu.Scene.Resolve<EquipmentData>().EquipmentIdList[^1]);
        Assert.True(exit.Interactable);

        menu.Main.Resume();
        menu.Click("Menu");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        // Leaving for the menu moves the run's gold into the profile: the 100 from the start, the
        // gold of the run and the chest's 800.
        Assert.Equal(100 + gold + 800, menu.Player.Coin);
    }

    [Fact]
    public void TwoChestsOfOneLevelOpenAFrameApartAndChestsAnnouncedAfterTheRunHasEndedStillPayTheirCoins()
    {
        // A best level of -1 means no level has been completed, so even chests on low levels count
        // as new.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"BestLevel\":-1,\"Coin\":100}");
        // The list is replaced before the run starts, so the bar is built from these two pairs.
        // The four amounts differ, which lets the sums below show which chests have paid.
        menu.Scene.Settings.Profile.LevelChests.Chests =
        [
            new() { Chatper = 1, Level = 3, Coin = 50 },
            new() { Chatper = 1, Level = 3, Coin = 70 },
            new() { Chatper = 1, Level = 49, Coin = 90 },
            new() { Chatper = 1, Level = 49, Coin = 110 },
        ];
        var bar = CompleteSurvive(menu, 49);
        Walk(menu, bar);
        var markers = bar.Markers;
        // Two chests on one level are passed at the same moment, but the bar opens only one of
        // them in a frame.
        Assert.Equal(1, markers[1].OpenedFrame - markers[0].OpenedFrame);
        // Half a level of walk is shorter than a frame: the last chest of level 49 is not opened, yet it is announced.
        Assert.False(markers[3].IsOpened);
        Assert.Equal(4, bar.OpenChests.Count);
        // No chest lies beyond index 49, so there is no next one to show and its panel is hidden.
        Assert.Null(On<NextChestReward>(menu).Shown);
        Assert.False(On<NextChestReward>(menu)._rewardRoot!.ActiveSelf);

        menu.Scene.Host.Step(15);
        var gold = menu.HeroEntity!.goldR.Value;
        // Closing the first popup pays 50 into the run's gold, because the run still exists.
        PopupManager.Current.Top!.Hide();
        menu.Scene.Host.Step(15);
        Assert.Equal(gold + 50, menu.HeroEntity!.goldR.Value);
        // The run is left with three announcements still up; their coins reach the profile all the same.
        menu.Click("Menu");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        // With the hero's entity gone there is no run gold left to pay into, so the remaining
        // chests must pay the profile directly.
        Assert.Null(menu.HeroEntity);
        Assert.Equal(100 + gold + 50, menu.Player.Coin);
        for (var i = 0; i < 3; i++)
        {
            // Each close brings up the next popup within the following frames. Together the three
            // add 70 + 90 + 110 = 270.
            Assert.IsType<ChestPopup>(PopupManager.Current.Top).Hide();
            menu.Scene.Host.Step(15);
        }
        Assert.Equal(100 + gold + 50 + 70 + 90 + 110, menu.Player.Coin);
    }

    [Fact]
    public void ARunThatCompletedNoLevelWalksHalfALevelOpensNothingAndFreesTheExitAtOnce()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"BestLevel\":-1}");
        menu.Click("Survive");
        menu.Scene.SettleRun();
        menu.Map.ReplaceLevelIndexR(0);
        // The run ends on its first level without completing it, so the bar's level is -1, one
        // below the first index.
        menu.Map.isLevelCompleted = false;
        menu.Map.ReplaceGameEndEvent(0);
        var bar = On<LevelChestsBar>(menu);
        var exit = Page(menu).GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Menu");
        Walk(menu, bar);
        Assert.Equal(-1, bar.Level);
        // The target is half a level, not the -0.5 that adding a half to -1 would give: 0.5 of 50
        // levels is 0.01.
        Assert.Equal(0.5f / bar.LevelCount, bar.TargetProgress, 5);
        Assert.Empty(bar.OpenChests);
        Assert.All(bar.Markers, m => Assert.False(m.IsOpened));
        // With no popup to wait for, the exit is free as soon as the walk ends.
        Assert.True(exit.Interactable);
        Assert.Null(PopupManager.Current.Top);
    }

    [Fact]
    public void AnAdventureRunThatBeatsTheBestWaveLevelShowsTheNewRecordAndEarnsThatLevelsChest()
    {
        // With wave level 3 as the best, the run starts on level 4, and completing that is enough
        // for a new record.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"BestWaveLevel\":3,\"EnergyPoint\":20,\"Exp\":400}");
        menu.Click("Adventure");
        menu.Scene.SettleRun();
        Assert.Equal(4, menu.Map.levelIndexR.Value);
        menu.Map.isLevelCompleted = true;
        menu.Map.ReplaceGameEndEvent(0);
        var bar = On<LevelChestsBar>(menu);
        Assert.True(bar.IsAdventure);
        var record = On<NewRecordView>(menu);
        Assert.True(record._bestRecord!.ActiveSelf);
        Assert.False(record._betterNextTime!.ActiveSelf);
        Walk(menu, bar);
        // The chest is matched by the wave level's own number: 4 is opened and 5 comes next.
        Assert.Equal([4], bar.OpenChests.Select(c => c.Chest.Level));
        Assert.Equal(5, On<NextChestReward>(menu).Shown!.Level);
    }

    // The labels shown on the bar, left to right, and whether any two of them or of the chests' pictures overlap on screen.
    private static (List<Label> Shown, bool Overlap) Laid(LevelChestsBar bar)
    {
        var shown = bar.Markers.Select(m => m._textLevel!).Where(l => l.GameObject.ActiveInHierarchy).ToList();
        // Only neighbours are compared, so this relies on the markers being listed from left to
        // right. Lists with one rectangle or none count as apart.
        static bool Apart(IReadOnlyList<Ferrowind.Engine.Mathematics.Rect> rects) =>
            rects.Zip(rects.Skip(1)).All(p => !p.First.Overlaps(p.Second));
        // All pictures are measured, including those whose label was left out, because a picture
        // stays on the bar without its label.
        var icons = bar.Markers.Select(m => m._imageIcon!.RectTransform.ScreenRect).ToList();
        return (shown, !Apart(shown.Select(l => l.RectTransform.ScreenRect).ToList()) || !Apart(icons));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShippedChestsStandApartOnTheBarAndReadTheLevelsAsThePlayerCountsThem(bool adventure)
    {
        // With no wave level beaten yet, the adventure case plays level 1; the survive case
        // ignores that value and completes index 9.
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"BestWaveLevel\":0,\"EnergyPoint\":20,\"Exp\":400}");
        LevelChestsBar bar;
        if (adventure)
        {
            menu.Click("Adventure");
            menu.Scene.SettleRun();
            menu.Map.isLevelCompleted = true;
            menu.Map.ReplaceGameEndEvent(0);
            bar = On<LevelChestsBar>(menu);
        }
        else
            bar = CompleteSurvive(menu, 9);
        Walk(menu, bar);
        menu.Scene.Host.Step(1);

        // The adventure's bar runs along the wave levels (its chests one a level, the tutorial's first), a survive bar
        // along its chapter, whose levels count from 1.
        var chests = menu.Scene.Settings.Profile.LevelChests;
        Assert.Equal(adventure ? menu.Main.WaveLevelCount : 50, bar.LevelCount);
        // The expected labels come from the loaded settings, so the test follows changes to the
        // chest list. Only the survive levels get one added.
        var expected = adventure ? chests.AdventureChests.Select(c => c.Level.ToString()) : chests.Chests.Select(c => (c.Level + 1).ToString());
        var (shown, overlap) = Laid(bar);
        Assert.Equal(expected, shown.Select(l => l.Text));
        Assert.False(overlap);
        if (adventure)
        {
            // The run of wave level 1 earned its chest, told by the level's own number.
            menu.Scene.Host.Step(15);
            Assert.Equal(MenuWidgets.Tr(MetaTexts.CHEST_AT_LEVEL, 1), Assert.IsType<ChestPopup>(PopupManager.Current.Top)._labels[0].Text);
        }
    }

    [Fact]
    public void AChapterWithAChestOnEveryLevelLeavesOutTheLabelsThatWouldTouch()
    {
        using var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"BestLevel\":0}");
        // One chest on each of the 50 levels, indexes 0 to 49, puts the labels closer together
        // than their width allows.
        menu.Scene.Settings.Profile.LevelChests.Chests = Enumerable.Range(0, 50).Select(l => new LevelChests.Chest { Chatper = 1, Level = l, Coin = 10 }).ToArray();
        var bar = CompleteSurvive(menu, 0);
        Walk(menu, bar);
        menu.Scene.Host.Step(1);
        var (shown, overlap) = Laid(bar);
        Assert.False(overlap);
        // The range rules out both extremes: a bar that keeps all 50 labels and one that drops
        // nearly all of them.
        Assert.InRange(shown.Count, 10, 40);
        // The first label is kept when others are dropped, and index 0 reads "1".
        Assert.Equal("1", shown[0].Text);
    }

    /// <summary>
    /// Starts a menu with the given diamonds and finds the store's chest, including inactive
    /// objects, so the store need not be open. The caller owns the returned menu and has to dispose
    /// it.
    /// </summary>
    private static (MenuScene Menu, TreasureChestButton Chest) Store(int diamonds)
    {
        var menu = new MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"Diamond\":" + diamonds + "}");
        menu.Scene.Host.Step(2);
        var chest = GameObject.Find("Screens")!.GetComponentsInChildren<TreasureChestButton>(includeInactive: true).Single();
        return (menu, chest);
    }

    [Fact]
    public void TheTreasureChestTakesItsPriceForOneRewardAndBelowThePriceDoesNothing()
    {
        // 150 diamonds are exactly the price, the lowest balance at which the button is enabled.
        var (menu, chest) = Store(150);
        using (menu)
        {
            var player = menu.Player;
            var equipment = menu.Scene.Resolve<EquipmentData>();
            var before = (player.Coin, player.EnergyPoint, equipment.EquipmentIdList.Count);
            Assert.True(chest._button!.Interactable);
            Assert.Equal("150", chest._textDiamondQuantity!.Text);
            chest._button.OnClick.Invoke();
            menu.Scene.Host.Step(2);
            Assert.Equal(0, player.Diamond);
            // The reward is drawn by chance, so the test can't name it; it checks that exactly one
            // of coins, energy and equipment has changed.
            var changed = new[] { player.Coin != before.Coin, player.EnergyPoint != before.EnergyPoint, equipment.EquipmentIdList.Count != before.Item3 };
            Assert.Single(changed, c => c);
            Assert.NotNull(chest.LastReward);
            Assert.False(chest._button.Interactable);

            player.Diamond = 149;
            var after = (player.Coin, player.EnergyPoint, equipment.EquipmentIdList.Count);
            // Open is called directly, past the disabled button, so the price check has to be in
            // Open itself. One diamond short, nothing may change.
            chest.Open();
            menu.Scene.Host.Step(2);
            Assert.Equal(149, player.Diamond);
            Assert.Equal(after, (player.Coin, player.EnergyPoint, equipment.EquipmentIdList.Count));
            Assert.False(chest._button.Interactable);
        }
    }

    /// <summary>
    /// The cases are a type the chest can't grant, an equipment value it can't give out, and a
    /// number outside the enum.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Item, 5)]
    [InlineData(RewardType.Equipment, 99)]
    [InlineData((RewardType)9, 5)]
    public void ATreasureRewardThatCannotBeGrantedCostsNothing(RewardType type, int value)
    {
        var (menu, chest) = Store(300);
        using (menu)
        {
            // This is the only entry in the list, so the weighted draw can't pick anything else.
            chest._reward!._rewards = [new TreasureReward { Type = type, Value = value, Weight = 1 }];
            var coins = menu.Player.Coin;
            chest.Open();
            // 300 diamonds would pay for two chests, so the unchanged balance comes from the
            // reward being refused, not from a lack of diamonds.
            Assert.Equal((300, coins), (menu.Player.Diamond, menu.Player.Coin));
            Assert.Null(chest.LastReward);
        }
    }

    [Theory]
    [InlineData("Item", 3, "Rewards[0].Type")]
    [InlineData("Coins", 0, "Rewards[0].Value")]
    [InlineData("Equipment", 10, "Rewards[0].Value")]
    public void ATreasureListThatPaysAnItemOrNothingIsRefusedAtLoad(string type, int value, string field)
    {
        // Starts from the shipped file and changes only its first reward, so the reported field
        // has to point at index 0.
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(SettingsLoader.DefaultContentRoot, TreasureChestSetting.File)))!;
        json["Rewards"]![0]!["Type"] = type;
        json["Rewards"]![0]!["Value"] = value;
        // The full load runs with this one file replaced. The error must name both the file and
        // the field, so that a wrong setting can be found.
        var error = Assert.Throws<SettingsException>(() => ProfileSettingFiles.Load(new OneFileChanged(TreasureChestSetting.File, json.ToJsonString())));
        Assert.Equal((TreasureChestSetting.File, field), (error.Asset, error.Field));

        // An unknown type name already fails while the text is parsed, before the rewards are
        // checked, and still names its field.
        json["Rewards"]![0]!["Type"] = "Gems";
        var unknown = Assert.Throws<SettingsException>(() => SettingsLoader.Parse<TreasureChestSetting>(TreasureChestSetting.File, json.ToJsonString()));
        Assert.Equal("Rewards[0].Type", unknown.Field);
    }

    /// <summary>
    /// Serves changed text for one file and the shipped content for the others, so a load error can
    /// be traced to that change.
    /// </summary>
    private sealed class OneFileChanged(string file, string text) : ISettingsSource
    {
        private readonly SettingsLoader _shipped = new(SettingsLoader.DefaultContentRoot);

        /// <summary>
        /// The path is compared exactly, so the file has to be given in the same spelling the
        /// loader asks for.
        /// </summary>
        public T Load<T>(string relativePath) where T : class =>
            relativePath == file ? SettingsLoader.Parse<T>(relativePath, text) : _shipped.Load<T>(relativePath);
    }
}
