/*
 * Runs the chest, monster and major-group loot systems directly on the shared entity context,
 * without waiting for the game loop to call them. Each test opens a MonsterScene, which supplies
 * the hero and the services, builds its system by hand, places the component that triggers it and
 * calls Execute or Initialize. Results are read back as item entities: the count before the call
 * is skipped, and what follows is what the system made.
 */
#pragma warning disable CS0612 // chests pour experience as the experience orb item
using System.Numerics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>The older pipeline's item-loot systems, run by hand on the scene's entities.</summary>
[Collection(EngineCollection.Name)]
public sealed class LegacyLootTests
{
    /// <summary>
    /// Stands in for the saved profile: an array in memory that the major-group system reads its
    /// history from and writes it back to.
    /// </summary>
    private sealed class History : IMajorItemGroupHistory
    {
        public int[] MajorItemGroupHistory { get; set; } = [];
    }

    /// <summary>
    /// The tests skip the count taken earlier to find new items, so they depend on new entities
    /// coming after the old ones in this list.
    /// </summary>
    private static List<CoreEntity> Items(CoreContext core) => core.GetGroup(CoreMatcher.Item).GetEntities().ToList();

    /// <summary>
    /// The rows fit one orb per 10 experience, at most 100, each worth the total divided by the
    /// orbs and rounded down. 25 gives 2 orbs of 12 and the odd point is dropped; 1010 would give
    /// 101 but stops at 100 of 10; 9 gives none.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 12)]
    [InlineData(1009, 100, 10)]
    [InlineData(1010, 100, 10)]
    [InlineData(5000, 100, 50)]
    [InlineData(9, 0, 0)]
    public void AChestOfExperiencePoursItAsOrbs(int experience, int orbs, int value)
    {
        using var scene = new MonsterScene();
        var core = Contexts.sharedInstance.core;
        var system = new LootChestSystem(core, scene.Resolve<RandomFactory>(), scene.Resolve<CoreIdGenerator>(), new ChestItemLootSettings());
        var before = Items(core).Count;
        var chest = core.CreateEntity();
        chest.AddPosition(new Vector3(2f, 0f, 3f));
        chest.AddChestExp(experience);
        chest.AddChestLootEvent(scene.Hero.Entity!.coreId.Value);
        system.Execute();

        var made = Items(core).Skip(before).ToList();
        Assert.Equal(orbs, made.Count);
        Assert.All(made, e => Assert.Equal(((int)ObjectType.Orb_Exp, value, new Vector3(2f, 0f, 3f)), (e.objectType.Value, e.itemQuantity.Value, e.position.Value)));
        // The hero named by the loot event becomes the looter of each orb.
        Assert.All(made, e => Assert.Same(scene.Hero.Entity, e.itemLooter.Value));
    }

    [Fact]
    public void AnItemChestSetsAPairTakingEitherRemovesTheOtherAndAnUntakenPairIsLetGoWithItsItems()
    {
        using var scene = new MonsterScene();
        var core = Contexts.sharedInstance.core;
        var settings = new ChestItemLootSettings();
        var system = new LootChestSystem(core, scene.Resolve<RandomFactory>(), scene.Resolve<CoreIdGenerator>(), settings);
        // Fixes the major group, which decides the left item of each pair below; the right one
        // must come from another group.
        core.ReplaceMajorItemGroup((int)ItemEffectType.Control);
        List<CoreEntity> Open(Vector3 at)
        {
            var before = Items(core).Count;
            var chest = core.CreateEntity();
            chest.AddPosition(at);
            chest.AddChestLootEvent(scene.Hero.Entity!.coreId.Value);
            system.Execute();
            // The event is taken off once handled, so the next Execute meets only the newly placed
            // chest.
            chest.RemoveChestLootEvent();
            return Items(core).Skip(before).ToList();
        }

        var first = Open(new Vector3(0f, 0f, 10f));
        var second = Open(new Vector3(0f, 0f, 20f));
        var third = Open(new Vector3(0f, 0f, 30f));
        Assert.Equal(3, system.WatchedPairs);
        // The two items lie 1.3 to either side of the chest along x, the left one first in the
        // list.
        Assert.Equal([new Vector3(-1.3f, 0f, 10f), new Vector3(1.3f, 0f, 10f)], first.Select(e => e.position.Value));
        Assert.Equal(ItemEffectType.Control, Tool.ConvertItemType(first[0].itemType.Value));
        Assert.NotEqual(ItemEffectType.Control, Tool.ConvertItemType(first[1].itemType.Value));

        first[1].isItemPicked = true;   // the right one: the left goes
        second[0].isItemPicked = true;  // the left one: the right goes
        // No Execute runs between the pick and this check: setting the flag is itself what marks
        // the other item.
        Assert.Equal((true, false), (first[0].hasDestructMark, first[1].hasDestructMark));
        Assert.Equal((false, true), (second[0].hasDestructMark, second[1].hasDestructMark));
        Assert.False(third[0].hasDestructMark || third[1].hasDestructMark);
        Assert.Equal(1, system.WatchedPairs);

        // The level is cleaned: the untaken pair's items go, and so does its watch.
        third[0].Destroy();
        // Destroying one item of the pair is enough to end the watch, again without an Execute.
        Assert.Equal(0, system.WatchedPairs);
    }

    [Fact]
    public void TheMajorGroupFavoursGroupsLeftOutAndItsHistoryOutlivesThePipeline()
    {
        using var scene = new MonsterScene();
        var core = Contexts.sharedInstance.core;
        var settings = new ChestItemLootSettings { _additionalWeightPerChosen = -5f };
        var data = new History { MajorItemGroupHistory = [(int)ItemEffectType.Attack] };
        // A fixed seed makes the 40 draws the same on each run.
        var random = scene.Resolve<RandomFactory>().Create(7);
        for (var i = 0; i < 40; i++)
        {
            // Clearing the context's copy makes each round start from the saved history, which
            // still holds just the one group because no TearDown runs inside the loop.
            if (core.hasMajorItemGroupHistory)
                core.RemoveMajorItemGroupHistory();
            var system = new RandomMajorItemGroupSystem(core, settings, random, data);
            system.Initialize();
            // A group chosen before weighs 1 - 5 (taken as 0) while the history holds only it.
            Assert.NotEqual((int)ItemEffectType.Attack, core.majorItemGroup.Value);
            // The chosen group is appended to the history, after the older entry.
            Assert.Equal([(int)ItemEffectType.Attack, core.majorItemGroup.Value], core.majorItemGroupHistory.Value!);
        }
        var last = new RandomMajorItemGroupSystem(core, settings, random, data);
        // This system was never initialized. It saves what the last round left in the context, so
        // the array grows from one entry to two.
        last.TearDown();
        Assert.Equal(2, data.MajorItemGroupHistory.Length);
    }

    [Fact]
    public void TwoMonsterLootEventsInOneTickGiveTwoDropsWithoutTheKindsTheHeroHolds()
    {
        using var scene = new MonsterScene();
        var core = Contexts.sharedInstance.core;
        var tables = scene.Resolve<CharacterItemDropTable>();
        var system = new LootMonsterSystem(core, scene.Resolve<RandomFactory>(), scene.Resolve<CoreIdGenerator>(), tables, scene.Resolve<ILogger>());
        Assert.True(GameTool.ConvertToHeroType((ObjectType)scene.Hero.Entity!.objectType.Value, out var category));
        var (all, _) = tables.GetDropTable(category);
        var keep = all[0];
        // Everything but one kind is excluded, which leaves the random draw a single possible
        // result.
        int[] excluded = [.. all.Where(t => t != keep).Select(t => (int)t)];
        var before = Items(core).Count;

        // The three calls replace one component before the system runs, so two drops can only
        // appear if each event is collected as it is raised. The third excludes the whole table
        // and must give nothing.
        core.ReplaceMonsterLootEvent(new Vector3(1f, 0f, 1f), excluded);
        core.ReplaceMonsterLootEvent(new Vector3(2f, 0f, 2f), excluded);
        core.ReplaceMonsterLootEvent(new Vector3(3f, 0f, 3f), [.. all.Select(t => (int)t)]);
        system.Execute();

        var made = Items(core).Skip(before).ToList();
        Assert.Equal([new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 2f)], made.Select(e => e.position.Value));
        Assert.All(made, e => Assert.Equal(keep, e.itemType.Value));
        // Unlike the orbs of an experience chest, a monster's drop is assigned to nobody.
        Assert.All(made, e => Assert.False(e.hasItemLooter));
    }
}
