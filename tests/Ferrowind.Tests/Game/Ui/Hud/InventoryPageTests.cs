/*
 * Tests the inventory page in a running game scene: its item and event panels, the tip on a slot,
 * and the button and key that toggle it. Most tests post the hero's inventory messages, step the
 * host so that they reach the page, and then read panels, texts and icons. The slot limit test
 * calls the item panel directly. Sounds go to a recording player, which lets the hover test count
 * them.
 */
#pragma warning disable CS0612 // retired item kinds are still shown
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class InventoryPageTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();
    private readonly RecordingAudio _audio = new();

    /// <summary>
    /// The scene is brought up to the main hero first. The audio singleton is then destroyed before
    /// it is created again around _audio, so that later sounds land in the Played list.
    /// </summary>
    public InventoryPageTests()
    {
        _scene.WaitForMainHero();
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.DestroySingleton();
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(_audio);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Searches inactive objects too, because the page is closed in most tests when it is first
    /// read.
    /// </summary>
    private static InventoryUI Page => GameObject.FindAnyObjectOfType<InventoryUI>(includeInactive: true)!;

    /// <summary>
    /// ItemCount is the amount the hero now holds and not a difference, which is why a count of 0
    /// takes the item off the page.
    /// </summary>
    private static void Changed(ItemType type, int count) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroInventoryItemChanged, new InventoryItemChangedData { ItemType = type, ItemCount = count });

    [Fact]
    public void FortyEightSlotsRefuseANewTypeWhileAShownTypesAmountStillChanges()
    {
        var panel = Page._itemPanel!;
        var template = Page._iconUITemplate!;
        // Types 0 to 47 take all 48 slots, so type 48 finds none and its index stays -1. Type 5
        // already has a slot, and its amount is replaced: 4, not 1 + 4.
        for (var t = 0; t < 48; t++) panel.AddItem(template, (ItemType)t, 1);
        panel.AddItem(template, (ItemType)48, 1);
        Assert.Equal(48, panel.IconInstanceCount);
        Assert.Equal(-1, panel.GetSlotIndex((ItemType)48));
        panel.AddItem(template, (ItemType)5, 4);
        Assert.Equal(4, panel.IconMap[(ItemType)5].IconUI!.Amount);
    }

    [Fact]
    public void TheHerosItemsFillThePageAndRemovingSlotOnePacksSlotTwoInWithItsTip()
    {
        Changed(ItemType.SanQingLing_1, 1);
        Changed(ItemType.JinQianJian_2, 2);
        Changed(ItemType.XianTao_5, 1);
        Changed(ItemType.ZhaoHuoFu_A10, 1); // an active item goes to no panel
        Changed(ItemType.JingMeiFaQi_S1, 1); // an event item goes to the event panel
        _scene.Host.Step(2);
        var panel = Page._itemPanel!;
        Assert.Equal(3, panel.IconInstanceCount);
        Assert.Equal(1, Page._eventItemPanel!.IconInstanceCount);
        Assert.Equal("1/5", Page._enventItemCount!.Text);
        Assert.Equal("4", Page._totalItemCount!.Text);

        // The items sat in slots 0, 1 and 2. Emptying slot 1 moves the peach from 2 to 1, and its
        // icon must hang under the transform of slot 1 as well, or index and picture would
        // disagree.
        Changed(ItemType.JinQianJian_2, 0);
        _scene.Host.Step(2);
        Assert.Equal(1, panel.GetSlotIndex(ItemType.XianTao_5));
        Assert.Same(panel.IconMap[ItemType.XianTao_5].IconUI!.Transform.Parent, panel.GetSlotPosition(1));
        Assert.False(panel._lockImages[2].ActiveSelf); // the lock of slot 2 stays open

        Page.Show();
        _scene.Host.Step();
        var tip = panel._mouseHoverTip!;
        // Clicking slot 1 must describe the item that moved in and not the one removed. The
        // description must also have its placeholder filled.
        tip.ClickEvent(1);
        var card = tip.Tip!.GetComponent<CommonTipPanel>()!;
        Assert.Equal("Immortal Peach", card._title!.Text);
        Assert.NotEmpty(card._descriptionA!.Text);
        Assert.DoesNotContain("{0}", card._descriptionA.Text);
    }

    [Fact]
    public void TheHoverTipOpensOnlyAfterHalfASecondOfRestWithOneSound()
    {
        Changed(ItemType.SanQingLing_1, 1);
        _scene.Host.Step(2);
        Page.Show();
        _scene.Host.Step();
        var tip = Page._itemPanel!._mouseHoverTip!;
        var opened = 0;
        tip.StartShowTipAction += (_, _) => opened++;
        // Drops sounds recorded while the page was opening, so that only hover sounds are counted.
        _audio.Played.Clear();
        // The pointer leaves after 0.3 s, before the tip is due. The further 0.5 s would carry an
        // uncancelled timer past the half second, so this shows that leaving stops the wait.
        tip.EnterEvent(0);
        _scene.Host.RunFor(0.3f);
        tip.ExitEvent();
        _scene.Host.RunFor(0.5f);
        Assert.Equal(0, opened);
        Assert.DoesNotContain(AudioClipType.UI_Hover, _audio.Played);

        // The second rest starts from zero and ends just past the limit, at 0.55 s.
        tip.EnterEvent(0);
        _scene.Host.RunFor(0.55f);
        Assert.Equal(1, opened);
        Assert.Single(_audio.Played, AudioClipType.UI_Hover);
        Assert.True(tip.IsOpen);
    }

    [Fact]
    public void TheInventoryButtonTogglesThePageThroughTheInventoryKey()
    {
        var button = GameObject.FindAnyObjectOfType<InventoryButtonUI>()!;
        // The button opens the page and the hotkey message closes it, so both work on one open
        // state. The two steps after each let the message arrive and the page react.
        button.ThisButton!.OnClick.Invoke();
        _scene.Host.Step(2);
        Assert.True(Page.IsOpen);
        MessageCenter.Instance.PostMessage(LogicMessageType.InventoryHotkeyPressed);
        _scene.Host.Step(2);
        Assert.False(Page.IsOpen);
    }
}
