/*
 * Builds skill drops in code and checks what they ask the game to spawn. Drop captures the spawn
 * requests sent through the shared MessageCenter while a drop wakes up in a MonsterScene, and the
 * first test compares them with the fixed item or the table of the drop's kind. The seeded test
 * skips messages and calls Draw directly, while the last one goes through the hero's inventory.
 */
#pragma warning disable CS0612 // the skill point is an item kind of its own
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items;
using Ferrowind.Game.Profile.Settings.Drops;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Items;

/// <summary>Skill drops placed in a level and the skill point they hand out.</summary>
[Collection(EngineCollection.Name)]
public sealed class SkillDropTests
{
    /// <summary>
    /// Listens before the object is activated, so a request sent during activation is not missed,
    /// and keeps only requests for orbs.
    /// </summary>
    private static List<SpawnActorData> Drop(MonsterScene scene, SkillDropR.SkillType kind, ItemType fixedItem)
    {
        var spawns = new List<SpawnActorData>();
        MessageCenter.Instance.Register(LogicMessageType.TryToSpawnActor, m => spawns.Add(m.DataAs<SpawnActorData>()!));
        var go = new GameObject("skill drop");
        // Inactive while its fields are filled, so the drop wakes with its tables, kind and fixed
        // item in place.
        go.SetActive(false);
        go.AddComponent<SkillActor>();
        var drop = go.AddComponent<SkillDropR>();
        drop._dropTables = new DropTablesR
        {
            DropTableUpgrade = [new ItemDrop { ItemType = ItemType.SanQingLing_1, Weight = 1 }],
            DropTableSkillOutlooking = [new ItemDrop { ItemType = ItemType.XianTao_5, Weight = 1 }],
        };
        drop._skillType = kind;
        drop._itemType = fixedItem;
        go.SetActive(true);
        scene.Host.Step(2);
        return spawns.Where(s => s.ActorType == ActorType.Orb).ToList();
    }

    /// <summary>
    /// Each filled table holds a single item, which makes the draw certain: kind 7 can only give
    /// SanQingLing_1. Level_02 has no filled table, so null stands for no request.
    /// </summary>
    [Theory]
    [InlineData(SkillDropR.SkillType.Level_01, ItemType.SkillPoint, ObjectType.Item_SkillPoint)]
    [InlineData((SkillDropR.SkillType)7, ItemType.Invalid, ObjectType.Item_SanQingLing_1)]
    [InlineData(SkillDropR.SkillType.OutlookVariety, ItemType.Invalid, ObjectType.Item_XianTao_5)]
    [InlineData(SkillDropR.SkillType.Level_02, ItemType.Invalid, null)]
    public void ADropRequestsTheFixedItemOrOneDrawnFromItsKindsTableAndNothingFromAnEmptyOne(SkillDropR.SkillType kind, ItemType fixedItem, ObjectType? expected)
    {
        using var scene = new MonsterScene();
        var spawns = Drop(scene, kind, fixedItem);
        Assert.Equal(expected is null ? [] : [expected.Value], spawns.Select(s => s.ObjectType));
        Assert.All(spawns, s => Assert.Same(scene.Hero.Entity, s.OwnerEntity));
    }

    [Fact]
    public void ADropMadeOutsideTheRunsContainerDrawsTheSameItemsInEverySeededRun()
    {
        // Draws before the scene is disposed: ToList forces all twenty draws while it still
        // exists.
        static List<ItemType> Draws()
        {
            using var scene = new MonsterScene();
            var go = new GameObject("skill drop");
            go.SetActive(false);
            var drop = go.AddComponent<SkillDropR>();
            drop._dropTables = new DropTablesR
            {
                DropTableUpgrade = Enumerable.Range(40, 8).Select(i => new ItemDrop { ItemType = (ItemType)i, Weight = 1 }).ToArray(),
            };
            drop._skillType = (SkillDropR.SkillType)7;
            return Enumerable.Range(0, 20).Select(_ => drop.Draw()).ToList();
        }

        var first = Draws();
        Assert.Equal(first, Draws());
        // Guards against a constant draw, which would make the equality above meaningless: at
        // least three of the eight kinds must appear.
        Assert.True(first.Distinct().Count() > 2, string.Join(", ", first));
    }

    [Fact]
    public void ASkillPointPickedTwiceIsOneEntryOfCountTwo()
    {
        using var scene = new MonsterScene();
        scene.Hero.PickUpItem(ItemType.SkillPoint, 1, ActiveItemType.None);
        scene.Hero.PickUpItem(ItemType.SkillPoint, 1, ActiveItemType.None);
        var entries = scene.Hero.GetAllItemInInventory().Where(i => i.Item?.ItemType == ItemType.SkillPoint).ToList();
        Assert.Single(entries);
        Assert.Equal(2, entries[0].Count);
    }
}
