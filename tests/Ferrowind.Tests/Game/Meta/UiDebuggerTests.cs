/*
 * Exercises the interface debugger, which opens the in-run popups from the settings page with
 * sample data and can log what happens on screen. Open reaches it the way a player would, through
 * the Debugger button, and returns the UiDebugger component whose switches the tests then set.
 * IsAvailable decides whether its buttons do anything, and the Logged event passes on the lines it
 * writes. Popups are read from the shared PopupManager after a number of frames, because they are
 * not expected on top at once.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Debug;
using MenuScene = Ferrowind.Tests.Game.Meta.RunControlTests.MenuScene;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The interface debugger on the settings page: each in-run choice popup opened with its sample data, in a development build only.</summary>
[Collection(EngineCollection.Name)]
public sealed class UiDebuggerTests
{
    /// <summary>
    /// Menu writes this under the "equipment" key as the scene is built, so the tests here start
    /// from the same saved equipment.
    /// </summary>
    private const string Equipment = "{\"EquipmentIdList\":[0],\"EquipmentLevelList\":[0],\"EquipmentCraftLevelList\":[0],\"EquipmentSlotIndices\":[0]}";

    private static MenuScene Menu() => new(RunControlTests.Completed, prefs => prefs.SetString("equipment", Equipment));

    /// <summary>
    /// Searches hidden objects too, and throws when two buttons share a name, so the names used in
    /// the test data have to stay unique under "Screens".
    /// </summary>
    private static Button Named(string name) =>
        GameObject.Find("Screens")!.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);

    private static UiDebugger Open(MenuScene menu)
    {
        Named("Debugger").OnClick.Invoke();
        menu.Scene.Host.Step(2);
        var debugger = GameObject.Find("Screens")!.GetComponentsInChildren<UiDebugger>(includeInactive: true).Single();
        Assert.True(debugger.GameObject.ActiveSelf);
        return debugger;
    }

    /// <summary>
    /// Pairs a button's object name with the popup it must open. The two wheel buttons share one
    /// popup type, so these rows do not tell the two wheels apart.
    /// </summary>
    public static TheoryData<string, Type> Popups => new()
    {
        { "Debug-Skill", typeof(SkillUpgradePopup) },
        { "Debug-Revive", typeof(RevivePopup) },
        { "Debug-Angel", typeof(AngelPopup) },
        { "Debug-Demon", typeof(DemonPopup) },
        { "Debug-Wheel", typeof(WheelPopup) },
        { "Debug-BossWheel", typeof(WheelPopup) },
        { "Debug-Equip", typeof(EquipPopup) },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void InADevelopmentBuildEachButtonOpensItsPopupAndInAReleaseBuildNone(string button, Type popup)
    {
        using var menu = Menu();
        var debugger = Open(menu);
        // Set by hand in both halves of the test, so the result does not depend on the
        // configuration the tests are built with.
        debugger.IsAvailable = true;
        Named(button).OnClick.Invoke();
        menu.Scene.Host.Step(15);
        Assert.IsType(popup, PopupManager.Current.Top);
        // The first popup is cleared away before the second press; otherwise the final null check
        // would find it still on top.
        PopupManager.Current.HideAll();
        menu.Scene.Host.Step(15);

        debugger.IsAvailable = false;
        Named(button).OnClick.Invoke();
        menu.Scene.Host.Step(15);
        Assert.Null(PopupManager.Current.Top);
    }

    [Fact]
    public void ThePopupsCarryTheirSampleDataAndTheAnswerIsLogged()
    {
        using var menu = Menu();
        var debugger = Open(menu);
        debugger.IsAvailable = true;
        var lines = new List<string>();
        // Subscribed before the first popup opens, so the list collects the lines of the whole
        // test in one place.
        debugger.Logged += lines.Add;

        debugger.ShowSkillUpgradePopup();
        menu.Scene.Host.Step(15);
        var skill = Assert.IsType<SkillUpgradePopup>(PopupManager.Current.Top);
        Assert.Equal([ItemType.Coin, ItemType.Arrow_Penetrate, ItemType.Arrow_Rebound], skill.Offer);
        // The answer is given on the popup itself, without a card's button. The frames after it
        // let the answer travel back to the debugger, which writes the chosen item's name to the
        // log.
        skill.Answer(ItemType.Arrow_Rebound);
        menu.Scene.Host.Step(15);
        Assert.Contains("[Screen] Skill: Arrow_Rebound", lines);

        debugger.ShowAngelPopup();
        menu.Scene.Host.Step(15);
        var angel = Assert.IsType<AngelPopup>(PopupManager.Current.Top);
        Assert.Equal((ItemType.Arrow_Bounce, ItemType.Arrow_DoubleArrow), angel.Items);
        angel.Answer(ItemType.Arrow_Bounce);
        menu.Scene.Host.Step(15);
        Assert.Contains("[Screen] Angel: Arrow_Bounce", lines);

        var shown = new List<string>();
        // Listens on the notification view model, so the message is checked where it is handed
        // over for display, and exactly one must arrive.
        menu.Scene.Resolve<Ferrowind.Game.Ui.NotificationViewModel>().ShowNotificationAction += n => shown.Add(n.Info);
        debugger.EnqueueMessagePopup();
        menu.Scene.Host.Step(5);
        Assert.Equal([debugger._message], shown);
    }

    [Fact]
    public void WithLoggingOnItWritesTheScreensEventsAndClicksUntilItIsClosed()
    {
        using var menu = Menu();
        var debugger = Open(menu);
        // The page is closed first because logging is taken up when it opens: the flag is set
        // while it is inactive, and SetActive(true) then starts it.
        Named("Close").OnClick.Invoke();
        debugger.IsAvailable = true;
        debugger._isLog = true;
        var lines = new List<string>();
        debugger.Logged += lines.Add;
        debugger.GameObject.SetActive(true);
        debugger.SendGameEnd();
        // A press as the event system makes it, which the interface reports as a click.
        Named("Debug-Message").OnSubmit(null!);
        Assert.Contains("[Screen] GameEvent: GameEnd", lines);
        Assert.Contains("[Screen] Button: Click@Debug-Message", lines);

        debugger.GameObject.SetActive(false);
        var seen = lines.Count;
        debugger.GameObject.SetActive(true);
        // The flag is cleared and the page closed and opened once more, so that it starts with
        // logging off. The unchanged count shows that neither the reopenings nor the game event
        // added a line.
        debugger._isLog = false;
        debugger.GameObject.SetActive(false);
        debugger.GameObject.SetActive(true);
        debugger.SendGameEnd();
        Assert.Equal(seen, lines.Count);
    }
}
