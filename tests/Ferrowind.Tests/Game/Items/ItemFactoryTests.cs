/*
 * Walks the numeric item kinds through ItemFactory.Create and checks which give no item, which
 * kind the made item reports, and the state a fresh item starts in. A second test drives an item's
 * effect timer by stepping the host and calling TimeUpdate by hand, with durations supplied by
 * ItemTestSettings.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items.Active;
using Ferrowind.Game.Items.Model;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Items;

[Collection(EngineCollection.Name)]
public sealed class ItemFactoryTests
{
    /// <summary>
    /// Kinds for which the factory has to return null. 255 is here because the loop below visits it
    /// as well.
    /// </summary>
    private static readonly byte[] WithoutClass = [22, 24, 92, 113, 120, 255];

    [Fact]
    public void EveryItemKindMakesItsClassReportingItsKindAndTheFiveDoubleKindsReportTheirActiveKind()
    {
        using var fixture = new WorldFixture();
        // The key is the kind asked for and the value the kind the item reports: asking for 26
        // gives an item that says 76.
        var doubles = new Dictionary<byte, byte> { [26] = 76, [30] = 77, [36] = 78, [42] = 79, [45] = 80 };
        // The counter is an int because a byte would wrap from 255 to 0 and the loop would not
        // end.
        for (var value = 0; value <= 255; value++)
        {
            if (value > 120 && value < 255)
                continue;
            var item = ItemFactory.Create((ItemType)value);
            if (WithoutClass.Contains((byte)value))
            {
                Assert.Null(item);
                continue;
            }
            Assert.NotNull(item);
            // A kind outside the map falls back to its own value, so 26 expects 76 while 27
            // expects 27.
            var reported = doubles.GetValueOrDefault((byte)value, (byte)value);
            Assert.Equal(reported, (byte)item.ItemType);
            // The range test by kind and the role test on the object agree, except for the five double kinds.
            var activeByKind = Ferrowind.Game.Framework.Tools.Tool.IsActiveItem((ItemType)reported);
            Assert.Equal(activeByKind, ItemRoles.IsActiveItem(item));
            Assert.Equal(activeByKind, item is ActiveItem);
            // A fresh item sits in no slot and, unless it is an active item, is affecting.
            Assert.Equal(ActiveItemType.None, item.EquipActiveItemType);
            Assert.Equal(!activeByKind, item.IsAffecting);
            // Of the kinds visited, just 75 and 81 stack by quantity.
            Assert.Equal(reported is 75 or 81 ? StackType.StackType_Quantity : StackType.StackType_Intension, item.StackType);
        }

        Assert.IsType<SkillItem>(ItemFactory.Create((ItemType)91));
        Assert.Equal(ItemType.AttackBuff_Ice, ItemFactory.Create((ItemType)118)!.ItemType);
        Assert.Same(ItemFactory.Create((ItemType)26)!.GetType(), ItemFactory.Create((ItemType)76)!.GetType());
    }

    [Fact]
    public void TheEffectTimerRunsToTheFirstValuePastItsDurationAndAnItemWithoutATimedEntryHasNone()
    {
        using var fixture = new WorldFixture();
        var world = fixture.World();
        world.ItemSettings = ItemTestSettings.Timed((ItemType.SanQingLing_1, true, 5f), (ItemType.XianTao_5, false, 5f));

        // This entry has its timer flag off, so StartTimer leaves nothing running even though five
        // seconds are given.
        var untimed = ItemFactory.Create(ItemType.XianTao_5)!;
        untimed.StartTimer();
        fixture.Host.Step(10);
        Assert.Equal((0f, false), (untimed.RemainingTime, untimed.IsDurationFinished));

        // With the cap at one second, a 0.4 s frame counts in full.
        Ferrowind.Engine.Timing.Time.MaximumDeltaTime = 1f;
        var timed = ItemFactory.Create(ItemType.SanQingLing_1)!;
        timed.StartTimer();
        for (var i = 0; i < 13; i++)
        {
            // Checked before each step: on the last pass 12 frames have run, 4.8 s, and the timer
            // is still going.
            Assert.False(timed.IsDurationFinished);
            fixture.Host.Step(0.4f);
            timed.TimeUpdate();
        }
        // 13 frames of 0.4 s: 5.2 s, the first value of at least 5; the timer stays there.
        Assert.True(timed.IsDurationFinished);
        fixture.Host.Step(0.4f);
        timed.TimeUpdate();
        Assert.Equal(0f, timed.RemainingTime);
        Assert.True(timed.IsDurationFinished);
    }
}
