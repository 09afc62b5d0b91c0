/*
 * Plays the skill offer that a next-level event can trigger, from the roll to the item in the
 * hero's inventory. LevelUpgradeView rolls on the event and, when the roll wins, pauses the game
 * and opens a SkillUpgradePopup with cards drawn from DropTableUpgrade. The tests fix the outcome
 * through view.Roll and the table, so both have to be set before ReplaceNextLevelEventR raises the
 * event. The host then runs until the popup is shown, a card's button is invoked, and the
 * inventory, the pause count and the open popups are read back.
 */
#pragma warning disable CS0612 // the active items are marked obsolete in the catalogue and still met in play
using Ferrowind.Engine.Timing;
using Ferrowind.Game.App;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Ui.Hud;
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
    /// <summary>
    /// Gives null when no skill popup is open and throws when two are, so each call also checks
    /// that offers do not stack up.
    /// </summary>
    private static SkillUpgradePopup? OpenPopup() =>
        Ferrowind.Engine.Popups.PopupManager.Current.Open.OfType<SkillUpgradePopup>().SingleOrDefault();

    [Fact]
    public void TheScenesFirstNextLevelEventNeverOffersAndALaterOneDoes()
    {
        using var scene = new GameSceneFixture(prefs => prefs.SetString("player", "{\"TutorialCompleted\":true}"),
            launch: new GameLaunch(Seed: 5, Road: RunRoad.Menu));
        scene.Host.Step(3);
        var view = scene.Resolve<LevelUpgradeView>();
        // A roll of 0 wins the chance, so the zero offers after the run has started show that the
        // scene's first event is passed over and not lost on the roll. The event raised by hand
        // afterwards counts at once, with no frame stepped.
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
        // The popup comes up about a tenth of a second after the event, so 0.3 seconds are enough
        // for a missing popup to mean a lost roll and not an early look. The pause has to agree
        // with the popup in both cases.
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
        // Subscribed before the event, so the list holds each choice the hero is told of.
        // Assert.Single further down relies on this to show that the second tap was not passed on.
        using var listening = hero.OnChooseSkill.Subscribe(choices.Add);
        // The time scale and level are taken before the request. The end of the test can then
        // check that the resume restores this very scale, and that the level has moved on.
        var scale = Time.TimeScale;
        var level = scene.Scene.Contexts.map.levelIndexR.Value;
        view.Roll = static () => 0f;
        // Five kinds for four cards, two of them active: at least one card is an active item.
        scene.Scene.Resolve<DropTablesR>().DropTableUpgrade = [Drop(ItemType.XianTao_5), Drop(ItemType.SanQingLing_1), Drop(ItemType.JiuLongJian_6),
            Drop(ItemType.XuanMiaoPing_A7), Drop(ItemType.JinDao_A9)];

        // The request pauses the game at once; the cards come up a tenth of a second of real time later.
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.Equal(1, main.PauseCount);
        // The wait ends after 60 frames at the latest, so a popup that never reaches Shown fails
        // the assertion instead of hanging the test.
        Assert.True(scene.Host.RunUntil(() => OpenPopup() is { State: Ferrowind.Engine.Popups.PopupState.Shown }, 60));
        var popup = OpenPopup()!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(4, popup.SkillCount);
        // The visible buttons are the leading ones, so position i here matches popup.Offer[i]. The
        // pick below depends on that match.
        var offered = popup._skillButtons.Where(b => b.GameObject.ActiveSelf).ToArray();
        Assert.Equal(4, offered.Length);

        // An active card: the hero holds no active item, so the item goes straight into slot A.
        var pick = Enumerable.Range(0, offered.Length).First(i => Tool.IsActiveItem(popup.Offer[i]));
        offered[pick].OnClick.Invoke();
        // A second tap on the neighbouring card, which must be ignored because the popup is
        // already answered. The modulo keeps the index in range: from card 3 of 4, (3 + 1) % 4
        // gives card 0.
        offered[(pick + 1) % offered.Length].OnClick.Invoke();
        scene.Host.RunFor(1f);
        var (chosen, offer) = Assert.Single(choices);
        Assert.Equal(4, offer.Count);
        Assert.Equal(popup.Offer, offer);
        Assert.Equal(chosen, offer[pick]);
        Assert.Equal(1, hero.GetItemCount(chosen));
        Assert.Equal(ActiveItemType.ActiveItemType_A, scene.Hero.Inventory!.GetItem(chosen)!.Item!.EquipActiveItemType);
        Assert.Null(OpenPopup());
        // One pause, one resume: the game runs again, on the level the request led to.
        Assert.Equal((0, scale), (main.PauseCount, Time.TimeScale));
        // The level changes some frames after the choice, so the test polls for up to 300 frames
        // instead of comparing straight away.
        Assert.True(scene.Host.RunUntil(() => scene.Scene.Contexts.map.levelIndexR.Value != level, 60 * 5));
        Assert.False(WorldManager.Instance.TimeManager!.IsPaused);
    }

    /// <summary>
    /// The equal, positive weight keeps each kind in the draw and favours none; an entry of weight
    /// 0 would not be offered.
    /// </summary>
    private static ItemDrop Drop(ItemType type) => new() { ItemType = type, Weight = 5 };

    /// <summary>
    /// Each row gives the item held in slot A, the item held in slot B and the slot where the won
    /// item must end up.
    /// </summary>
    public static TheoryData<ItemType?, ItemType?, ActiveItemType> SlotCases => new()
    {
        { null, null, ActiveItemType.ActiveItemType_A },
        { ItemType.YuJinPing_A1, null, ActiveItemType.ActiveItemType_B },
        // Both slots held: the item waits for the slot choice, answered here with slot B.
        { ItemType.YuJinPing_A1, ItemType.JinDao_A9, ActiveItemType.ActiveItemType_B },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void AnActiveItemWonTakesTheFirstFreeSlotOrWaitsForTheSlotChoice(ItemType? inA, ItemType? inB, ActiveItemType expected)
    {
        using var scene = new HeroScene("Hero_4");
        // The order matters: no slot is named, so the first item added lands in A and the second
        // in B. Adding b before a would swap the starting slots.
        if (inA is { } a)
            scene.Hero.AddActiveItem(a, 1);
        if (inB is { } b)
            scene.Hero.AddActiveItem(b, 1);
        var view = scene.Scene.Resolve<LevelUpgradeView>();
        view.Roll = static () => 0f;
        // With a single entry in the table the draw is certain, so button 0 is known to carry this
        // item.
        scene.Scene.Resolve<DropTablesR>().DropTableUpgrade = [Drop(ItemType.XuanMiaoPing_A7)];
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.True(scene.Host.RunUntil(() => OpenPopup() is { State: Ferrowind.Engine.Popups.PopupState.Shown }, 60));
        OpenPopup()!._skillButtons[0].OnClick.Invoke();
        scene.Host.Step(3);

        // A function and not a value, because the inventory is read again at each call: null while
        // the dialog is open, the item once a slot is chosen.
        var won = () => scene.Hero.Inventory!.GetItem(ItemType.XuanMiaoPing_A7);
        if (inB is not null)
        {
            // Nothing lands before the player answers the dialog.
            var dialog = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<SelectItemUI>(includeInactive: true)!;
            Assert.True(scene.StepUntil(() => dialog.GameObject.ActiveSelf, 30));
            Assert.Null(won());
            Assert.Equal(ItemType.XuanMiaoPing_A7, Assert.Single(scene.Hero.WaitingActiveItems).ItemType);
            // Slot indices count from 0, so 1 is slot B. Choosing it replaces JinDao_A9, which is
            // why that item must be gone from the inventory afterwards.
            dialog.SelfItemView!.IconMap.Values.Single(v => v.SlotIndex == 1).IconUI!.GetComponent<ActiveItemButton>()!.OnPointerClick(null!);
            scene.Host.Step(3);
            Assert.Null(scene.Hero.Inventory!.GetItem(ItemType.JinDao_A9));
        }
        // If the item is missing, both members come out null and the comparison fails with
        // readable values instead of a null reference exception.
        Assert.Equal((1, expected), (won()?.Count, won()?.Item?.EquipActiveItemType));
        Assert.Empty(scene.Hero.WaitingActiveItems);
        Assert.Equal(0, scene.Scene.Resolve<MainViewModelR>().PauseCount);
    }

    [Fact]
    public void AnOfferOfTwoWiresTheFirstTwoCardsAndAnEmptyOfferOpensNothing()
    {
        using var scene = new HeroScene("Hero_4");
        var view = scene.Scene.Resolve<LevelUpgradeView>();
        var tables = scene.Scene.Resolve<DropTablesR>();
        view.Roll = static () => 0f;
        // Three rows but two cards: the row with weight 0 is left out of the draw, so the offer is
        // shorter than both the table and the four buttons.
        tables.DropTableUpgrade = [new ItemDrop { ItemType = ItemType.XianTao_5, Weight = 5 }, new ItemDrop { ItemType = ItemType.SanQingLing_1, Weight = 5 },
            new ItemDrop { ItemType = ItemType.JiuLongJian_6, Weight = 0 }];
        scene.Scene.Contexts.map.ReplaceNextLevelEventR(string.Empty);
        Assert.True(scene.Host.RunUntil(() => OpenPopup() is { State: Ferrowind.Engine.Popups.PopupState.Shown }, 60));
        var popup = OpenPopup()!;
        Assert.Equal([true, true, false, false], popup._skillButtons.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(2, popup.Offer.Count);
        // Card 3 is hidden and has no item behind it. Invoking it must leave the popup unanswered,
        // so that card 0 can still give the answer.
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
        // The count stays at the 1 from the first event: a roll that wins but finds nothing to
        // draw is not counted as an offer. The half second run before is longer than the popup's
        // delay.
        Assert.Equal((1, 0), (view.Offers, scene.Scene.Resolve<MainViewModelR>().PauseCount));
    }
}
