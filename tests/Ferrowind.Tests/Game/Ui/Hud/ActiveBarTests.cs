/*
 * Checks the bar of active items in a running game scene. Gain puts an item into the main hero's
 * inventory and runs two frames, after which the tests read the icons, cells and gauges of the bar
 * that Bar finds in the scene. Charge values are fed straight into the bar or an item's gauge, so
 * no fight is needed to raise them. Sounds go to a recording player that the constructor puts in
 * place of the scene's own once the hero has appeared.
 */
#pragma warning disable CS0612 // the active item kinds are marked retired but still played
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Ui.Hud;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Game.Ui.Hud;

[Collection(EngineCollection.Name)]
public sealed class ActiveBarTests : IDisposable
{
    private readonly GameSceneFixture _scene = new();
    private readonly RecordingAudio _audio = new();
    private readonly Hero _hero;

    public ActiveBarTests()
    {
        _hero = _scene.WaitForMainHero();
        // The present player is destroyed first so that the recorder takes its place. This comes
        // after the wait for the hero, when the scene has done its own set-up.
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.DestroySingleton();
        SingletonEx<AudioPlayer, IAudioClipManagerProxy>.CreateSingleton(_audio);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Searched for again on each use, so no test holds on to a bar from another scene.
    /// </summary>
    private static InventoryActiveItemView Bar => GameObject.FindAnyObjectOfType<InventoryActiveItemView>()!;

    /// <summary>
    /// Returns the item as the inventory holds it. The two frames let the bar catch up, so its
    /// IconMap can be read straight after. The first item gained lands in slot 0 and the second in
    /// slot 1.
    /// </summary>
    private ActiveItem Gain(ItemType type)
    {
        _hero.AddActiveItem(type, 1);
        _scene.Host.Step(2);
        return (ActiveItem)_hero.Inventory!.GetItem(type)!.Item!;
    }

    [Fact]
    public void AnItemTakingSlotAShowsItsIconThereWhileSlotBKeepsItsEmptyBackground()
    {
        Gain(ItemType.ZhaoHuoFu_A10);
        var shown = Bar.IconMap[ItemType.ZhaoHuoFu_A10];
        Assert.Equal(0, shown.SlotIndex);
        var record = WorldManager.Instance.WorldData!.ItemDisplaySettings!.GetItemDisplayInfo(ItemType.ZhaoHuoFu_A10)!;
        // Same, not Equal: the icon must show the very sprite of the item's catalogue record.
        Assert.Same(record.IconSprite, shown.IconUI!._icon!.Sprite);
        Assert.Same(shown.IconUI.Transform.Parent, Bar.GetSlotPosition(0));
        Assert.False(Bar.Cell(0)!._itemBg!.ActiveSelf);
        Assert.True(Bar.Cell(1)!._itemBg!.ActiveSelf);
    }

    [Fact]
    public void FireShowsOnlyAtFullChargeWithOneSoundAndALaterEmptyChargeHidesIt()
    {
        Gain(ItemType.ZhaoHuoFu_A10);
        // Drops whatever was played while the item was gained, so that the list counts only the
        // sounds of the charges.
        _audio.Played.Clear();
        foreach (var charge in new[] { 0, 30, 60 })
        {
            Bar.OnAngerValueChangedSlot0(charge, 100);
            Assert.False(Bar.AngerFireA!.ActiveSelf);
        }
        Bar.OnAngerValueChangedSlot0(100, 100);
        Assert.True(Bar.AngerFireA!.ActiveSelf);
        Assert.Equal([AudioClipType.UI_ActiveItem0], _audio.Played);
        Bar.OnAngerValueChangedSlot0(0, 100);
        Assert.False(Bar.AngerFireA.ActiveSelf);
        // The count is still one after the charge dropped to 0, so putting the fire out makes no
        // sound.
        Assert.Single(_audio.Played);
    }

    [Fact]
    public void ABurstOfChargesWithinTheThrottleMovesTheGaugeOnceToTheLastRatioWithItsRisingArrow()
    {
        var item = Gain(ItemType.ZhaoHuoFu_A10);
        var gauge = Bar.IconMap[item.ItemType].IconUI!.GetComponent<ItemAngerUI>()!;
        var fill = gauge._angerSlider!;
        // Sends 20, 40 and 60 of 100, each 0.05 s apart. The text and the arrow follow at once,
        // while the fill waits for a pause: it is still 0 just after the burst, moving 0.25 s
        // later and at 0.6 after a further 0.6 s.
        foreach (var share in new[] { 0.2f, 0.4f, 0.6f })
        {
            gauge.OnAngerValueChanged((int)(share * 100), 100);
            _scene.Host.RunFor(0.05f);
        }
        Assert.Equal(0f, fill.FillAmount); // nothing moves while charges keep coming
        Assert.Equal("60%", gauge._angerRatio!.Text);
        Assert.True(gauge._statusImage!.GameObject.ActiveSelf);
        Assert.Same(gauge._riseStatus, gauge._statusImage.Sprite);
        _scene.Host.RunFor(0.25f);
        Assert.InRange(fill.FillAmount, 0.01f, 0.6f); // one move, under way
        _scene.Host.RunFor(0.6f);
        Assert.Equal(0.6f, fill.FillAmount, 3);

        // The direction is judged against the charge before: 40 after 60 falls, 40 after 40 does
        // not.
        gauge.OnAngerValueChanged(40, 100);
        Assert.True(gauge.IsFalling);
        Assert.Same(gauge._dowmStatus, gauge._statusImage.Sprite);
        gauge.OnAngerValueChanged(40, 100);
        Assert.False(gauge.IsFalling); // the same charge again counts as rising
    }

    [Fact]
    public void AClickOnTheSlotBIconAsksToTriggerSlotTwo()
    {
        Gain(ItemType.ZhaoHuoFu_A10);
        Gain(ItemType.ZhaoBingFu_A17);
        var asked = new List<int>();
        // The message's ActiveItemType carries a slot number counted from one, not an item type,
        // so slot index 1 arrives as 2.
        MessageCenter.Instance.Register(LogicMessageType.TryToTriggerActiveItem, m => asked.Add(m.DataAs<TriggerActiveItemData>()!.ActiveItemType));
        var icon = Bar.IconMap[ItemType.ZhaoBingFu_A17].IconUI!;
        Assert.Same(icon.Transform.Parent, Bar.GetSlotPosition(1));
        // The click is raised directly with no pointer data, so the handler must not read its
        // argument.
        icon.GetComponent<ActiveItemButton>()!.OnPointerClick(null!);
        _scene.Host.Step();
        Assert.Equal([2], asked);
    }

    [Fact]
    public void TheInventoryCleanUpEmptiesTheBarAndShowsBothEmptySlots()
    {
        Gain(ItemType.ZhaoHuoFu_A10);
        // Two frames follow the post, so that the icon objects are really gone from the slot when
        // its children are counted.
        MessageCenter.Instance.PostMessage(LogicMessageType.MainHeroInventoryClean);
        _scene.Host.Step(2);
        Assert.Empty(Bar.IconMap);
        Assert.True(Bar.Cell(0)!._itemBg!.ActiveSelf);
        Assert.Equal(0, Bar.GetSlotPosition(0)!.ChildCount);
    }
}
