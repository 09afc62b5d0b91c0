/*
 * Checks how weighted drops are drawn. A draw function is built from a random pick, per-item
 * limits and a lookup of how many are held; it takes a table and a count, skips entries that
 * cannot drop, and draws the rest without repeats. Seeds or a fixed random number make the results
 * repeatable. Equipment tables and character tables are parsed from small JSON texts and tested on
 * their own.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Settings.Drops;

namespace Ferrowind.Tests.Game.Profile;

public class DropTableTests
{
    private static readonly Dictionary<ItemType, int> NoLimits = new();

    private static ItemDrop Drop(ItemType item, int weight) => new() { ItemType = item, Weight = weight };

    /// <summary>
    /// The returned delegate keeps its random source, so repeated draws move along one sequence and
    /// do not restart from the seed.
    /// </summary>
    private static WeightedPick Seeded(int seed) => new SystemRandom(seed).RandomByWeight;

    [Fact]
    public void ADrawOfThreeFromTwoValidEntriesGivesBothOnce()
    {
        // Weights of 0 and -3 rule two entries out, so asking for three can give only two, and
        // neither may be repeated to fill the gap.
        var table = new[] { Drop(ItemType.Coin, 5), Drop(ItemType.HpRecover, 0), Drop(ItemType.Orbit_Fire, 2), Drop(ItemType.XianTao_5, -3) };
        for (var seed = 0; seed < 20; seed++)
        {
            var drawn = DropTableExtensions.CreateDropFunc(Seeded(seed), NoLimits, _ => 0)(table, 3);
            // Sorted because the draw order changes with the seed; the test is about which items
            // come, not when.
            Assert.Equal(new[] { ItemType.Coin, ItemType.Orbit_Fire }, drawn.OrderBy(x => x));
        }
    }

    [Fact]
    public void TheGamesRandomServiceDrawsEveryValidEntryOnceInSomeOrder()
    {
        var table = new[] { Drop(ItemType.Coin, 1), Drop(ItemType.HpRecover, 5), Drop(ItemType.Orbit_Fire, 9) };
        var orders = new HashSet<string>();
        for (var seed = 0; seed < 30; seed++)
        {
            var drawn = DropTableExtensions.CreateDropFunc(new Ferrowind.Game.Framework.Core.SystemRandom(seed), NoLimits, _ => 0)(table, 3);
            Assert.Equal(3, drawn.Distinct().Count());
            orders.Add(string.Join(",", drawn));
        }

        // Thirty seeds must not all give the same order, or the weights and the seed would have no
        // effect.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void NothingIsDrawnFromATableWithoutPositiveWeights()
    {
        var table = new[] { Drop(ItemType.Coin, 0), Drop(ItemType.HpRecover, -3) };

        Assert.Empty(DropTableExtensions.CreateDropFunc(Seeded(1), NoLimits, _ => 0)(table, 5));
        // A single draw has no empty list to return, so Invalid is its way of saying that nothing
        // dropped.
        Assert.Equal(ItemType.Invalid, DropTableExtensions.CreateSingleDropFunc(Seeded(1), NoLimits, _ => 0)(table));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void ALimitedItemIsOfferedOnlyBelowItsLimit(int held, bool offered)
    {
        var limits = new Dictionary<ItemType, int> { [ItemType.Walk_OnWall] = 2 };
        var table = new[] { Drop(ItemType.Walk_OnWall, 1000), Drop(ItemType.Coin, 1) };
        var counts = new Dictionary<ItemType, int> { [ItemType.Walk_OnWall] = held };

        // Asks for as many items as the table has, so an item that is offered is certain to be
        // drawn. The result then depends on the limit alone, not on chance.
        var drawn = DropTableExtensions.CreateDropFunc(Seeded(3), limits, i => counts.GetValueOrDefault(i))(table, 2);

        Assert.Equal(offered, drawn.Contains(ItemType.Walk_OnWall));
    }

    [Fact]
    public void DrawsFollowTheWeightedWalkAndTheLastEntryCanComeFirst()
    {
        var table = new[] { Drop(ItemType.Coin, 1), Drop(ItemType.HpRecover, 1), Drop(ItemType.Orbit_Fire, 2) };
        // x = 0.9 × 4 = 3.6: only the last entry's running sum reaches it; then 0.9 × 2 picks the second remaining.
        WeightedPick pick = new SystemRandom { NextUnit = () => 0.9 }.RandomByWeight;

        // The expected order fits a swap: the drawn last entry trades places with the first,
        // leaving HpRecover then Coin. Now 1.8 passes HpRecover's sum of 1 and lands on Coin.
        Assert.Equal(new[] { ItemType.Orbit_Fire, ItemType.Coin, ItemType.HpRecover }, DropTableExtensions.CreateDropFunc(pick, NoLimits, _ => 0)(table, 3));
        Assert.Equal(ItemType.Orbit_Fire, DropTableExtensions.CreateSingleDropFunc(pick, NoLimits, _ => 0)(table));
    }

    [Theory]
    [InlineData(0f, 4)]
    [InlineData(0.25f, 4)]
    [InlineData(0.26f, 7)]
    [InlineData(1f, 7)]
    public void EquipmentDropsWalkTheRunningSum(float uniform, int id)
    {
        var drops = Ferrowind.Game.Profile.Settings.SettingsLoader.Parse<EquipmentDropTablesR>("e.json",
            "{\"_equipmentDropInfos\":[{\"Id\":4,\"Weight\":1},{\"Id\":7,\"Weight\":3}]}");

        // The weights give running sums of 1 and 4, and the number is scaled by 4. So 0.25 becomes
        // 1, which still belongs to id 4, while 0.26 becomes 1.04 and moves on to id 7. Both ends,
        // 0 and 1, must give an entry.
        Assert.Equal(id, drops.Draw(uniform));
    }

    [Fact]
    public void CharacterTablesNormaliseAndItemWeightsCompareByItem()
    {
        var table = Ferrowind.Game.Profile.Settings.SettingsLoader.Parse<CharacterItemDropTable>("c.json",
            "{\"_heroDropTables\":{\"1\":[{\"Item\":\"Coin\",\"Weight\":1},{\"Item\":\"HpRecover\",\"Weight\":3}],\"2\":[{\"Item\":\"Coin\",\"Weight\":0}]}}");

        // Each weight is divided by the total: 1/4 and 3/4.
        Assert.Equal(new[] { 0.25f, 0.75f }, table.GetDropTable(1).Weights);
        // Hero 0 has no entry in the text and still gets an empty table, not an error. Hero 2 has
        // one whose weights sum to zero, so nothing is left to normalise.
        Assert.Empty(table.GetDropTable(0).Items);
        Assert.Empty(table.GetDropTable(2).Weights);
        // Equality ignores the weight, so two entries for the same item count as duplicates
        // whatever they weigh.
        Assert.Equal(new ItemDropWeight(ItemType.Coin, 1f), new ItemDropWeight(ItemType.Coin, 7f));
    }

    [Fact]
    public void WeightsWhoseSumPassesAnIntStillDrawFairly()
    {
        var items = Enum.GetValues<ItemType>().Where(x => x != ItemType.Invalid).Take(18).ToArray();
        // Eighteen weights of a billion sum to 18,000,000,000, far above the int limit of
        // 2,147,483,647.
        var table = items.Select(x => Drop(x, 1_000_000_000)).ToArray();
        // Built once, outside the loop: a new function with the same seed for each draw would give
        // the same item 2000 times.
        var draw = DropTableExtensions.CreateDropFunc(Seeded(11), NoLimits, _ => 0);

        var firsts = Enumerable.Range(0, 2000).Count(_ => draw(table, 1)[0] == items[0]);

        // One in eighteen is about 111; a wrapped total gives the first entry every draw.
        Assert.InRange(firsts, 50, 200);
    }

    [Fact]
    public void AMissingEntryIsNeverDrawn()
    {
        var table = new ItemDrop[] { null!, Drop(ItemType.Coin, 1) };

        // Asks for two but gets one, as the null entry is skipped and not counted as a draw.
        Assert.Equal(new[] { ItemType.Coin }, DropTableExtensions.CreateDropFunc(Seeded(2), NoLimits, _ => 0)(table, 2));
        Assert.Equal(ItemType.Coin, DropTableExtensions.CreateSingleDropFunc(Seeded(2), NoLimits, _ => 0)(table));
    }
}
