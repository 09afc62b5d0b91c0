/*
 * Tests the two dialogs that hold up an item exchange until the player answers: choosing which
 * active item to replace, and sacrificing an owned item plus gold for an offered one. Each test
 * gives the hero items, opens the dialog through game logic or a message, and presses its parts by
 * calling their click handlers. Results are read from the hero's inventory, the world data and the
 * HUD views. Refusals are read from the notification texts that the constructor starts collecting.
 */
#pragma warning disable CS0612 // retired item kinds are still played
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.App;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class ItemDialogsTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();
    private readonly Hero _hero;
    private readonly List<string> _notes = new();

    /// <summary>
    /// Notes are collected only after the hero exists and three more frames have run. A
    /// notification without a payload is kept as an empty text, so it still counts as one.
    /// </summary>
    public ItemDialogsTests()
    {
        _hero = _scene.WaitForMainHero();
        _scene.Host.Step(3);
        MessageCenter.Instance.Register(LogicMessageType.DisplayNotification, m => _notes.Add(m.DataAs<NotificationLabelDisplayData>()?.Info ?? ""));
    }

    public void Dispose() => _scene.Dispose();

    private static T Find<T>() where T : class => GameObject.FindAnyObjectOfType<T>(includeInactive: true)!;

    [Fact]
    public void BothSlotsHeldAThirdItemWaitsForTheDialogAndAPressOnSlotBPutsItThere()
    {
        // ActiveItemType.None names no slot and leaves the choice to the hero. The two pick-ups
        // fill both slots, the second item landing in B, which has index 1.
        _hero.PickUpItem(ItemType.ZhaoHuoFu_A10, 1, ActiveItemType.None);
        _hero.PickUpItem(ItemType.YuJinPing_A1, 1, ActiveItemType.None);
        _scene.Host.Step(2);
        _hero.PickUpItem(ItemType.ZhaoBingFu_A17, 1, ActiveItemType.None);
        _scene.Host.Step(3);

        var dialog = Find<SelectItemUI>();
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.True(WorldManager.Instance.WorldData!.IsSelectItem);
        Assert.Equal(0, _hero.GetItemCount(ItemType.ZhaoBingFu_A17)); // waiting for the answer
        var slotB = dialog.SelfItemView!.IconMap[ItemType.YuJinPing_A1];
        Assert.Equal(1, slotB.SlotIndex);
        // The handler is called directly, so no pointer data is passed. Pressing the item in slot
        // B means that item is the one given up.
        slotB.IconUI!.GetComponent<ActiveItemButton>()!.OnPointerClick(null!);
        _scene.Host.Step(4);

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.False(WorldManager.Instance.WorldData!.IsSelectItem);
        // The swap must agree in three places: the new item is equipped in B, the old one has left
        // the inventory, and the HUD view shows the new one at index 1.
        Assert.Equal(ActiveItemType.ActiveItemType_B, _hero.Inventory!.GetItem(ItemType.ZhaoBingFu_A17)!.Item!.EquipActiveItemType);
        Assert.Equal(0, _hero.GetItemCount(ItemType.YuJinPing_A1));
        Assert.Equal(1, Find<InventoryActiveItemView>().GetSlotIndex(ItemType.ZhaoBingFu_A17));
    }

    [Fact]
    public void TheSacrificeChecksTheOfferTheOwnItemAndTheGoldInTurnAndExactlyThePriceSucceeds()
    {
        _hero.PickUpItem(ItemType.XianTao_5, 1, ActiveItemType.None);
        _scene.Host.Step(2);
        // Offers five items at 40 gold. With the refresh price of -1 the pay-for-refresh part
        // stays hidden.
        MessageCenter.Instance.PostMessage(LogicMessageType.GenerateSacrificeItems, new GenerateSacrificeItemsData
        {
            Items = [ItemType.SanQingLing_1, ItemType.JinQianJian_2, ItemType.JiuLongJian_6, ItemType.Coin, ItemType.Arrow_Bounce], Price = 40, PriceForRefresh = -1,
        });
        _scene.Host.Step(2);
        var dialog = Find<SacrificeItemUI>();
        Assert.True(dialog.IsActive);
        Assert.True(Find<InventoryUI>().IsOpen); // the own items show beside it
        Assert.False(dialog.PayForRefresh!.ActiveSelf);
        var succeeded = new List<SascrificeItemSuccessfulData>();
        MessageCenter.Instance.Register(LogicMessageType.SacrificeItemSuccessful, m => succeeded.Add(m.DataAs<SascrificeItemSuccessfulData>()!));

        // Presses confirm and returns the one note it raised. Clearing first and then requiring
        // exactly one note means a press that raises none, or two at once, fails here.
        string Confirm()
        {
            _notes.Clear();
            dialog.OnConfirm();
            _scene.Host.Step(2);
            return Assert.Single(_notes);
        }

        // Gold is one short of the price from the start, so the first two refusals name something
        // else although gold is missing too. That fixes the order: offered item, own item, gold.
        _hero.Attribute.Gold = 39;
        Assert.Equal("No item chosen", Confirm());
        // Only the offered side is chosen now, so the next refusal is about the hero's own item.
        dialog.SelectSacrificeItemView!.IconMap[ItemType.JiuLongJian_6].IconUI!.GetComponent<SacrificeToggle>()!.Toggle!.IsOn = true;
        _scene.Host.Step(2);
        Assert.Equal("Not enough items", Confirm());
        Find<InventoryUI>()._itemPanel!.IconMap[ItemType.XianTao_5].IconUI!.GetComponent<InventoryButton>()!.OnPointerClick(null!);
        _scene.Host.Step(2);
        Assert.Equal("Not enough gold", Confirm());
        Assert.Empty(succeeded);

        // Gold equal to the price is enough and leaves 40 - 40 = 0. Both selections from the
        // refused attempts are still in place, so nothing is chosen again.
        _hero.Attribute.Gold = 40;
        _notes.Clear();
        dialog.OnConfirm();
        _scene.Host.Step(2);
        Assert.Empty(_notes);
        Assert.Equal(0, _hero.Attribute.Gold);
        var exchange = Assert.Single(succeeded);
        Assert.Equal((ItemType.JiuLongJian_6, ItemType.XianTao_5), (exchange.AcquireItem, exchange.SacrificeItem));
        Assert.False(dialog.IsActive);
        Assert.False(Find<InventoryUI>().IsOpen); // closing the dialog closes the page
    }
}
