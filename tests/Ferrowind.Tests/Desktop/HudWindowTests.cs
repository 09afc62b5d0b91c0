/*
 * Stages one settled run in a window and checks two screenshots of its interface. The first half
 * fills the hero's inventory, sets a gauge and posts messages, then reads one picture for the
 * gauge, the critical numbers and the notification. The second half opens the inventory page and
 * its tip card, and needs a fresh picture because the first predates them. Widgets are checked
 * through their fields and through the colours near their place on the picture, found by Pixel.
 */
#pragma warning disable CS0612 // retired item kinds are still played
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Messaging.Payloads;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Ui;
using Ferrowind.Game.Ui.Hud;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// The in-run display drawn in a window over a settled run: the active-item bar with a charge of 60 %, critical
/// numbers over a fight, a notification, and the inventory page with a tip card. The pictures are kept in
/// <c>window-shots/scene/</c> to be looked at.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HudWindowTests
{
    /// <summary>
    /// Gives the rect's centre in picture pixels. Screen rects count y from the bottom and the
    /// picture from the top, so y is flipped: a rect at (100, 20) sized 40 by 40 in a picture 720
    /// high gives (120, 680).
    /// </summary>
    private static (int X, int Y) Pixel(WindowPicture picture, RectTransform rect)
    {
        var r = rect.ScreenRect;
        return ((int)(r.X + r.Width / 2f), picture.Height - (int)(r.Y + r.Height / 2f));
    }

    [SkippableFact]
    public void TheBarNumbersNotificationAndInventoryPageShowWhereTheyAreLaidOut()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        using var window = new HeroSceneWindow(seed: 3);
        var hero = window.Hero;
        var host = window.Scene.Host;
        hero.AddActiveItem(ItemType.ZhaoHuoFu_A10, 1);
        hero.AddActiveItem(ItemType.YuJinPing_A1, 1);
        foreach (var t in new[] { ItemType.SanQingLing_1, ItemType.JinQianJian_2, ItemType.XianTao_5, ItemType.JiuLongJian_6, ItemType.Arrow_Bounce, ItemType.AttackBuff_Fire, ItemType.JingMeiFaQi_S1 })
            hero.PickUpItem(t, 2, ActiveItemType.None);
        host.Step(3);
        var bar = GameObject.FindAnyObjectOfType<InventoryActiveItemView>()!;
        var item = (ActiveItem)hero.Inventory!.GetItem(ItemType.ZhaoHuoFu_A10)!.Item!;
        var gauge = bar.IconMap[item.ItemType].IconUI!.GetComponent<ItemAngerUI>()!;
        // The gauge is fed directly, so the text, arrow and fill checked below all follow from 60
        // out of 100.
        gauge.OnAngerValueChanged(60, 100);
        host.RunFor(1f);
        var ahead = hero.Transform.Position + new Vector3(0f, 0f, 2f);
        // Three hits of -120, -157 and -194, one unit apart in x, so that the numbers do not share
        // one spot.
        for (var i = 0; i < 3; i++)
            MessageCenter.Instance.PostMessage(LogicMessageType.EnemyChangeHp, new HpChangeData
            {
                Position = ahead + new Vector3(i - 1f, 0f, 0f), ChangeValue = -120 - 37 * i, IsCritical = true, IsDisplay = true, OwnerActorType = ActorType.Monster, DisplayUpOffset = 1.5f,
            });
        MessageCenter.Instance.PostMessage(LogicMessageType.DisplayNotification, new NotificationLabelDisplayData { Info = "Obtained Triple Seal" });
        // The hits and the notification are posted before the same eight frames, so one screenshot
        // holds both.
        host.Step(8);

        var picture = window.Screenshot("hud-bar.png");
        Assert.Equal("60%", gauge._angerRatio!.Text);
        Assert.True(gauge._statusImage!.GameObject.ActiveInHierarchy, "the rising arrow shows");
        Assert.InRange(gauge._angerSlider!.FillAmount, 0.59f, 0.61f);
        var ring = gauge.GameObject.GetRectTransform()!;
        // The search radius is half the ring's width, which reaches from the centre out to the
        // rim.
        Assert.True(picture.CountNear(Pixel(picture, ring), (int)(ring.ScreenRect.Width / 2f), [HudBuilder.Gold]) > 40, "the bar's gold ring is drawn in slot A");
        var numbers = GameObject.FindAnyObjectOfType<DamageFloatBarViewR>()!;
        var critical = numbers._labels.First(l => l.Kind == HpChangeDisplayType.CriticalDamageEnemy);
        Assert.True(picture.CountNear(Pixel(picture, critical.GameObject.GetRectTransform()!), 24, [new Color(1f, 0.8f, 0.15f)]) > 10, "a gold critical number floats over the fight");
        // Single also fails the test if the notification is shown twice.
        var ribbon = GameObject.FindAnyObjectOfType<NotificationViewR>()!.Shown.Single(p => p.Text == "Obtained Triple Seal");
        Assert.True(picture.CountNear(Pixel(picture, ribbon.GameObject.GetRectTransform()!), 40, [new Color(1f, 0.92f, 0.65f)]) > 20, "the notification's text is drawn");

        MessageCenter.Instance.PostMessage(LogicMessageType.InventoryHotkeyPressed);
        host.Step(3);
        var page = GameObject.FindAnyObjectOfType<InventoryUI>()!;
        // The page exists only after the hotkey's frames, and the tip is read only after three
        // more.
        page._itemPanel!._mouseHoverTip!.ClickEvent(1);
        host.Step(3);
        var inventory = window.Screenshot("hud-inventory.png");
        // Seven kinds were picked up, yet the page counts six, so this is no plain tally of the
        // pickups.
        Assert.Equal(6, page.ItemCount);
        var tip = page._itemPanel._mouseHoverTip.Tip!;
        Assert.True(tip.ActiveInHierarchy);
        Assert.True(inventory.CountNear(Pixel(inventory, tip.GetComponent<Ferrowind.Game.Ui.Frontend.CommonTipPanel>()!._title!.RectTransform), 60, [HudBuilder.Gold]) > 20, "the tip card's title is drawn");
    }
}
