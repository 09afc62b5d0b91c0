/*
 * Plays the main menu in a hidden window by invoking its buttons, stepping the host a set number
 * of frames, then checking game state and counting pixels in screenshots. The first test is one
 * long chain: each stage relies on the page, popups and equipment left by the one before, so
 * stages cannot be freely reordered. The second starts a survive run, ends it by writing the map's
 * state directly and watches the result page's chest bar while the game is paused.
 */
using Ferrowind.Desktop.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Equipment;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Tests.Game.Meta;

namespace Ferrowind.Tests.Desktop;

/// <summary>The main menu in a hidden window, played through its pages, its equipment and its runs, with screenshots.</summary>
[Collection(EngineCollection.Name)]
public sealed class MenuWindowPlayTests
{
    private const string Player = "{\"TutorialCompleted\":true,\"BestWaveLevel\":3,\"EnergyPoint\":20,\"Coin\":3000,\"Meat\":40,\"Diamond\":200,\"Exp\":400}";
    /// <summary>
    /// The lists run in parallel by item index, and EquipmentSlotIndices holds such indices, not
    /// ids. Items 0, 3 and 4 share id 0 at craft level 0 and are crafted together later; item 0 is
    /// worn, item 1 is the armour still at level 0, and the unchecked count of 1 lights the page's
    /// badge.
    /// </summary>
    private const string Equipment = "{\"EquipmentIdList\":[0,2,4,0,0],\"EquipmentLevelList\":[1,0,0,0,0],\"EquipmentCraftLevelList\":[0,0,1,0,0],\"EquipmentSlotIndices\":[0],\"UnCheckedEquipmentCount\":1}";

    /// <summary>
    /// Inactive objects are searched too, since a page or popup may be switched off; the first
    /// match wins and a missing name throws.
    /// </summary>
    private static T Named<T>(string name) where T : Component =>
        GameObject.Find("Screens")!.GetComponentsInChildren<T>(includeInactive: true).First(c => c.GameObject.Name == name);

    private static WindowPicture Shot(RunControlTests.MenuScene menu, RaylibBackend backend, string name)
    {
        var png = Path.Combine(WindowPicture.Folder("menu"), name);
        // Removing an earlier picture first makes the existence check below prove that this
        // request wrote the file.
        File.Delete(png);
        backend.RequestScreenshot(png);
        menu.Scene.Host.Step(2);
        Assert.True(File.Exists(png), "the screenshot is written");
        Console.WriteLine($"screenshot: {png}");
        return WindowPicture.Load(png);
    }

    [SkippableFact]
    public void APlayerGoesThroughEveryPageClaimsThePetEquipsUpgradesCraftsCooksAndStartsAnAdventureAndASurviveRun()
    {
        // The skip comes before the backend is built, so a machine without a display never tries
        // to open a window.
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 1280, Height = 720, Hidden = true, TargetFrameRate = 0 });
        using var menu = new RunControlTests.MenuScene(Player, prefs => prefs.SetString("equipment", Equipment), backend);
        var view = GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Menu!;
        var bar = view.MenuNavBar!;
        menu.Scene.Host.Step(5);
        Assert.True(bar.Buttons[MainMenuBuilder.EquipmentPage].IsBadgeShown);

        // Every page and back: mid-slide the pages are seen moving, then each settles under its button.
        bar.Buttons[0].Button!.OnClick.Invoke();
        // Eight frames catch the slide under way; the loop below steps 40, enough for it to
        // settle.
        menu.Scene.Host.Step(8);
        Assert.True(view.IsSliding);
        var sliding = Shot(menu, backend, "menu-sliding.png");
        Assert.True(sliding.Shades() > 20);
        // Page 0 was opened above, so this order visits the other four and ends on 2, whose pet
        // button and carousel are used next.
        foreach (var page in new[] { 1, 3, 4, 2 })
        {
            bar.Buttons[page].Button!.OnClick.Invoke();
            menu.Scene.Host.Step(40);
            Assert.Equal(page, view.CurrentIndex.Value);
            Assert.False(view.IsSliding);
            if (page == MainMenuBuilder.SettingsPage)
            {
                Shot(menu, backend, "settings.png");
                // The interface debugger of a development build, over the page, and one of its popups.
                Named<Button>("Debugger").OnClick.Invoke();
                menu.Scene.Host.Step(3);
                Named<Button>("Debug-BossWheel").OnClick.Invoke();
                menu.Scene.Host.Step(20);
                Assert.IsType<WheelPopup>(PopupManager.Current.Top);
                Shot(menu, backend, "debugger-wheel.png");
                PopupManager.Current.HideAll();
                menu.Scene.Host.Step(20);
                Named<Button>("Close").OnClick.Invoke();
            }
        }
        // The pet, claimed from its popup.
        Named<Button>("主界面/宠物").OnClick.Invoke();
        menu.Scene.Host.Step(20);
        var pet = Assert.IsType<PetPopup>(PopupManager.Current.Top);
        Shot(menu, backend, "pet.png");
        pet._claim!.OnClick.Invoke();
        pet.Hide();
        menu.Scene.Host.Step(20);
        var battle = Shot(menu, backend, "menu-battle.png");
        // The carousel's centre item, enlarged, stands in the middle of the picture's upper half.
        Assert.True(battle.Count(560, 200, 160, 160, c => c.R > 150 && c.G > 120 && c.B < 90) > 400, "no enlarged centre item in the carousel");
        // The level's line brings the carousel's hint back.
        Named<Button>("ChooseLevel").OnClick.Invoke();
        menu.Scene.Host.Step(3);
        var hint = Shot(menu, backend, "carousel-hint.png");
        Assert.True(hint.Count(60, 350, 380, 36, c => c.R > 200 && c.G > 120 && c.B < 90) > 100, "no hint under the carousel");

        // The equipment page: wear the spare sword's neighbour, the armour, and upgrade it.
        bar.Buttons[MainMenuBuilder.EquipmentPage].Button!.OnClick.Invoke();
        menu.Scene.Host.Step(40);
        Assert.False(bar.Buttons[MainMenuBuilder.EquipmentPage].IsBadgeShown);
        var grid = GameObject.Find("Screens")!.GetComponentsInChildren<InventoryView>(includeInactive: true).Single();
        grid.Cells.First(c => c.EquipmentIndex == 1).Button!.OnClick.Invoke();
        // Top is read before any frame is stepped, so the click itself must open the popup; the 20
        // frames after it let it settle for the picture.
        var detail = Assert.IsType<EquipPopup>(PopupManager.Current.Top);
        menu.Scene.Host.Step(20);
        Shot(menu, backend, "equipment-detail.png");
        detail._buttonEquip!.OnClick.Invoke();
        menu.Scene.Host.Step(20);
        // Resolved once and read again after upgrading and crafting, so the checks rely on the
        // menu changing this same object.
        var data = menu.Scene.Resolve<EquipmentData>();
        Assert.Contains(1, data.EquipmentSlotIndices);
        Named<EquipmentSlot>("Slot-Armor")._button!.OnClick.Invoke();
        var worn = Assert.IsType<EquipPopup>(PopupManager.Current.Top);
        worn._buttonUpgrade!.OnClick.Invoke();
        menu.Scene.Host.Step(20);
        Assert.Equal(1, data.EquipmentLevelList[1]);

        // Crafting: the worn sword with the two spare ones.
        Named<Button>("Craft").OnClick.Invoke();
        var craft = Assert.IsType<CraftPopup>(PopupManager.Current.Top);
        menu.Scene.Host.Step(3);
        // The result stays in item 0, whose craft level goes from 0 to 1; item 2, already at craft
        // level 1 and of another id, is left out.
        craft.Pick(0);
        craft.Pick(3);
        craft.Pick(4);
        menu.Scene.Host.Step(20);
        Shot(menu, backend, "craft.png");
        craft._buttonCraft!.OnClick.Invoke();
        menu.Scene.Host.Step(30);
        Assert.Equal(1, data.EquipmentCraftLevelList[0]);
        PopupManager.Current.HideAll();
        menu.Scene.Host.Step(20);

        // The talents page: a dish cooks behind the curtain, skipped, and its popups are closed in turn.
        bar.Buttons[MainMenuBuilder.TalentPage].Button!.OnClick.Invoke();
        menu.Scene.Host.Step(40);
        Named<Button>("Cook").OnClick.Invoke();
        menu.Scene.Host.Step(20);
        var cooking = Shot(menu, backend, "cooking-curtain.png");
        Assert.True(cooking.Count(540, 560, 200, 60, c => c.R < 110 && c.G < 110) > 3000, "no curtain over the cook button");
        Named<Button>("Skip").OnClick.Invoke();
        menu.Scene.Host.Step(20);
        Shot(menu, backend, "cooked-dish.png");
        // The popups need no count: each pass hides the top one and gives 20 frames before looking
        // again, so one that was underneath, or opens meanwhile, is met next.
        while (PopupManager.Current.Top is { } popup)
        {
            popup.Hide();
            menu.Scene.Host.Step(20);
        }
        Assert.Equal(1, menu.Scene.Resolve<Ferrowind.Game.Meta.ViewModels.TalentViewModel>().UnlockedTimes);

        // Back to battle: an adventure run of the carousel's level, left, then a survive run.
        bar.Buttons[MainMenuBuilder.BattlePage].Button!.OnClick.Invoke();
        menu.Scene.Host.Step(40);
        // The carousel stands one past the profile's BestWaveLevel of 3, and the map id below
        // carries that number in two digits.
        Assert.Equal(4, menu.Main.WaveLevelIndex);
        menu.Click("Adventure");
        Assert.Equal(RunScreens.Adventure, menu.Graph.Current);
        menu.Scene.SettleRun();
        Assert.Equal("adventure-04", menu.Map.mapLevelIdR.Value);
        menu.Click("Pause");
        menu.Click("Leave");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
        menu.Click("Survive");
        Assert.Equal(RunScreens.Survive, menu.Graph.Current);
        menu.Scene.SettleRun();
        // The profile began with 20 energy points, so the two starts together took 5.
        Assert.Equal(15, menu.Player.EnergyPoint);
    }

    [SkippableFact]
    public void TheResultPagesHeroWalksTheChestBarWithTheGamePausedAndTheChestItEarnsIsAnnounced()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        var backend = new RaylibBackend(new DesktopOptions { Width = 1280, Height = 720, Hidden = true, TargetFrameRate = 0 });
        using var menu = new RunControlTests.MenuScene("{\"TutorialCompleted\":true,\"EnergyPoint\":20,\"BestLevel\":5}", backend: backend);
        menu.Click("Survive");
        menu.Scene.SettleRun();
        // The level and the completed flag are written before the end event, so that whatever
        // answers the event finds them in place.
        menu.Map.ReplaceLevelIndexR(10);
        menu.Map.isLevelCompleted = true;
        menu.Map.ReplaceGameEndEvent(0);
        menu.Main.Pause();
        var bar = GameObject.Find("Screens")!.GetComponent<RunScreens>()!.Pages[menu.Graph.Current!]
            .GetComponentInChildren<Ferrowind.Game.Meta.Screens.Chests.LevelChestsBar>()!;
        // Time is paused here, so the walk can only advance if it does not depend on the game's
        // own clock.
        menu.Scene.Host.Step(30);
        Assert.True(bar.IsWalking);

        // Half way: the fill has passed the start of the track, not its middle.
        var walk = Shot(menu, backend, "chest-walk.png");
        static bool Orange(Raylib_cs.Color c) => c.R > 200 && c.G is > 110 and < 200 && c.B < 90;
        Assert.True(walk.Count(175, 334, 60, 12, Orange) > 300, "no fill at the start of the chest bar");
        // This strip starts at x 700, right of the window's centre at 640, so a bar filled at once
        // instead of gradually would fail here.
        Assert.True(walk.Count(700, 334, 300, 12, Orange) < 20, "the fill ran past the middle");

        menu.Scene.Host.RunUntil(() => PopupManager.Current.Top is ChestPopup, maxFrames: 200);
        menu.Scene.Host.Step(20);
        var announced = Shot(menu, backend, "chest-announcement.png");
        Assert.True(announced.Shades() > 20);
        // The announcement is closed and the pause made above is undone before the menu button is
        // used.
        PopupManager.Current.Top!.Hide();
        menu.Scene.Host.Step(20);
        menu.Main.Resume();
        menu.Click("Menu");
        Assert.Equal(RunScreens.MainMenu, menu.Graph.Current);
    }
}
