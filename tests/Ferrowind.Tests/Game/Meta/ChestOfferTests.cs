/*
 * Plays the angel's and the demon's offers in a full hero scene and compares the drop tables with
 * the items the factory can make. Most of the popup tests go through Raise, which posts the
 * trigger message and runs the host until the popups are shown; the test then invokes a button,
 * runs half a second and reads the hero's items and the time scale. Tests that need a known draw
 * replace DropTableAngel before raising. The contract test takes its popup from the factory
 * instead and reads the items from the observable that Show returns.
 */
#pragma warning disable CS0612 // the active items are marked obsolete in the catalogue and still met in play
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Meta;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Meta;

/// <summary>The chests' offers played through their popups: the angel's choice, the demon's contract and the wheels.</summary>
[Collection(EngineCollection.Name)]
public sealed class ChestOfferTests
{
    /// <summary>
    /// Popups in the open list count only in the Shown state, so one in any other state is not yet,
    /// or no longer, returned.
    /// </summary>
    private static T[] Open<T>() where T : Popup => PopupManager.Current.Open.OfType<T>().Where(static p => p.State == PopupState.Shown).ToArray();

    /// <summary>
    /// Posts all the messages before the host steps, so they arrive together. The wait needs
    /// exactly the given number of shown popups, so one of the same type already open would upset
    /// the count.
    /// </summary>
    private static T[] Raise<T>(HeroScene scene, LogicMessageType message, int times = 1) where T : Popup
    {
        for (var i = 0; i < times; i++)
            MessageCenter.Instance.PostMessage(message);
        Assert.True(scene.Host.RunUntil(() => Open<T>().Length == times, 60));
        return Open<T>();
    }

    [Fact]
    public void TheOfferTablesTogetherBringEveryItemKindThatIsMadeWithActiveItemsLimitedToOneCopy()
    {
        using var scene = new HeroScene("Hero_4");
        var drops = scene.Scene.Resolve<DropTablesR>();
        // Rows of weight 0 can never be drawn, so a kind listed only in such rows counts as not
        // offered.
        var offered = new[] { drops.DropTableUpgrade, drops.DropTableAngel, drops.DropTableDemon, drops.WheelSlotA, drops.WheelSlotB }
            .SelectMany(table => table.Where(x => x.Weight > 0).Select(x => x.ItemType))
            .ToHashSet();
        // Every kind made as its own class; a plain kind made as an active item would sit in no slot, so no table names one.
        var made = Enum.GetValues<ItemType>().Where(kind => kind != ItemType.SkillPoint && Ferrowind.Game.Items.Model.ItemFactory.Create(kind)?.ItemType == kind).ToList();

        // The two checks together make the sets equal: nothing makeable is missing from the
        // tables, and nothing offered is unmakeable. SkillPoint is exempt from the second because
        // it was left out of the made kinds.
        Assert.DoesNotContain(made, kind => !offered.Contains(kind));
        Assert.DoesNotContain(offered, kind => kind != ItemType.SkillPoint && !made.Contains(kind));
        var active = made.Where(kind => Ferrowind.Game.Framework.Tools.Tool.IsActiveItem(kind)).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(active);
        // A kind missing from the map reads as 0 and fails, so each active item needs an explicit
        // limit of 1.
        Assert.All(active, kind => Assert.Equal(1, drops.DropTimeLimitationMap.GetValueOrDefault(kind)));
    }

    [Fact]
    public void TwoAngelsInOneFrameOpenTwoPopupsAndTheTimeScaleComesBackOnceBothAreAnswered()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Scene.Resolve<HeroViewModelR>();
        // An item the hero keeps, so that its count shows it was given (healing acts at once and is not kept).
        scene.Scene.Resolve<DropTablesR>().DropTableAngel = [new ItemDrop { ItemType = ItemType.SanQingLing_1, Weight = 5 }, new ItemDrop { ItemType = ItemType.JiuLongJian_6, Weight = 5 }];
        // Taken before the popups stop time, as the value that must come back.
        var scale = Time.TimeScale;
        var angels = Raise<AngelPopup>(scene, LogicMessageType.TriggerAngel, 2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(scene.Scene.Resolve<AngelView>().Item, angels[0].Items.Persistent);
        // Both rows weigh the same, so either may be drawn; the test reads the result instead of
        // assuming one.
        var drawn = angels[0].Items.Random;
        var before = hero.GetItemCount(drawn);

        // The drawn card on the first; a second tap gives nothing more, and the game waits for the second angel.
        angels[0]._buttonRandomItem!.OnClick.Invoke();
        angels[0]._buttonPersistentItem!.OnClick.Invoke();
        scene.Host.RunFor(0.5f);
        // The first popup is answered by now, so only the second still holds the time scale at 0.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(before + 1, hero.GetItemCount(drawn));
        angels[1]._buttonRandomItem!.OnClick.Invoke();
        scene.Host.RunFor(0.5f);
        Assert.Equal(scale, Time.TimeScale);
        // Back at zero only if each pause was released exactly once.
        Assert.Equal(0, scene.Scene.Resolve<MainViewModelR>().PauseCount);
    }

    [Fact]
    public void AnAngelWithNothingToDrawOffersItsOwnItemOnBothCards()
    {
        using var scene = new HeroScene("Hero_4");
        // A table whose only row has weight 0 leaves nothing to draw, though it is not empty.
        scene.Scene.Resolve<DropTablesR>().DropTableAngel = [new ItemDrop { ItemType = ItemType.XianTao_5, Weight = 0 }];
        var angel = Raise<AngelPopup>(scene, LogicMessageType.TriggerAngel).Single();
        string Name(Ferrowind.Engine.Interface.Button b) => OfferLook.Parts(b).Name!.Text;
        Assert.Equal(Name(angel._buttonPersistentItem!), Name(angel._buttonRandomItem!));
        angel._buttonRandomItem!.OnClick.Invoke();
    }

    /// <summary>Accepted, the contract gives the demon's item first, then the drawn one, even when both are the same; refused, nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDemonsContractGivesBothItemsTheFixedOneFirstOrNothing(bool accept)
    {
        using var scene = new HeroScene("Hero_4");
        var popup = scene.Scene.Resolve<DemonPopupFactory>().Create();
        var given = new List<ItemType>();
        var ended = false;
        // The items are collected in the order they are emitted, and the last callback marks the
        // end of the stream. Naming the same item twice shows that equal items are not merged into
        // one.
        R3.ObservableSubscribeExtensions.Subscribe(popup.Show(ItemType.XianTao_5, ItemType.XianTao_5), given.Add, _ => ended = true);
        var demon = (DemonPopup)popup;
        (accept ? demon._buttonAccept! : demon._buttonReject!).OnClick.Invoke();
        Assert.True(ended);
        Assert.Equal(accept ? [ItemType.XianTao_5, ItemType.XianTao_5] : [], given);

        // This second part accepts in both theory cases, with two different items so that their
        // order can be seen.
        popup = scene.Scene.Resolve<DemonPopupFactory>().Create();
        given.Clear();
        R3.ObservableSubscribeExtensions.Subscribe(popup.Show(ItemType.SanQingLing_1, ItemType.Coin), given.Add);
        ((DemonPopup)popup)._buttonAccept!.OnClick.Invoke();
        // Show takes the drawn item first and the demon's fixed item second, but emits them the
        // other way round: Show(SanQingLing_1, Coin) gives Coin, then SanQingLing_1.
        Assert.Equal([ItemType.Coin, ItemType.SanQingLing_1], given);
    }

    [Fact]
    public void AnActiveItemFromTheAngelWithBothSlotsHeldWaitsForTheSlotChoiceAndLandsInTheChosenSlot()
    {
        using var scene = new HeroScene("Hero_4");
        // The first item takes slot A and the second slot B, which leaves no free slot for the
        // angel's item.
        scene.Hero.AddActiveItem(ItemType.YuJinPing_A1, 1);
        scene.Hero.AddActiveItem(ItemType.JinDao_A9, 1);
        scene.Scene.Resolve<DropTablesR>().DropTableAngel = [new ItemDrop { ItemType = ItemType.XuanMiaoPing_A7, Weight = 5 }];
        var angel = Raise<AngelPopup>(scene, LogicMessageType.TriggerAngel).Single();
        angel._buttonRandomItem!.OnClick.Invoke();
        scene.Host.RunFor(0.5f);

        // The game runs again while the item waits for the player's answer on the slot choice.
        Assert.True(Time.TimeScale > 0f);
        Assert.Null(scene.Hero.Inventory!.GetItem(ItemType.XuanMiaoPing_A7));
        // Inactive objects are searched too, so the dialog is found whether or not it is up; the
        // next check is what proves it was opened.
        var dialog = Ferrowind.Engine.Objects.GameObject.FindAnyObjectOfType<Ferrowind.Game.Ui.Hud.SelectItemUI>(includeInactive: true)!;
        Assert.True(dialog.GameObject.ActiveSelf);
        // Slot index 1 is the second slot, type B. The click goes straight to the button's
        // handler, with no pointer event behind it.
        dialog.SelfItemView!.IconMap.Values.Single(v => v.SlotIndex == 1).IconUI!.GetComponent<Ferrowind.Game.Ui.Hud.ActiveItemButton>()!.OnPointerClick(null!);
        scene.Host.Step(3);
        // The new item takes over slot B, the item in slot A is untouched, and the one that held B
        // leaves the inventory.
        Assert.Equal(ActiveItemType.ActiveItemType_B, scene.Hero.Inventory.GetItem(ItemType.XuanMiaoPing_A7)?.Item?.EquipActiveItemType);
        Assert.Equal(ActiveItemType.ActiveItemType_A, scene.Hero.Inventory.GetItem(ItemType.YuJinPing_A1)?.Item?.EquipActiveItemType);
        Assert.Null(scene.Hero.Inventory.GetItem(ItemType.JinDao_A9));
    }

    [Fact]
    public void ARefusedContractGivesNothingAndTheGameRunsAgain()
    {
        using var scene = new HeroScene("Hero_4");
        var hero = scene.Scene.Resolve<HeroViewModelR>();
        // Counted before the contract appears, so the comparison at the end covers whatever the
        // popup might have given.
        var items = hero.GetAllItems().Count();
        var demon = Raise<DemonPopup>(scene, LogicMessageType.TriggerDemon).Single();
        Assert.Equal(0f, Time.TimeScale);
        demon._buttonReject!.OnClick.Invoke();
        scene.Host.RunFor(0.5f);
        Assert.True(Time.TimeScale > 0f);
        Assert.Equal(items, hero.GetAllItems().Count());
    }
}
