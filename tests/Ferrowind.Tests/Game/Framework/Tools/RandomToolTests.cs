/*
 * Checks RandomTool: the related rolls that spread successes over cycles of attempts, the plain
 * percent roll and the unit-circle point. The constructor makes a fresh GameLoop current and seeds
 * the generator, and Dispose ends that loop, so a test starts with no open cycle. Most tests go
 * through Roll or call AttemptRelatedRandom directly, then read OpenCycleCount to see whether a
 * cycle is still running for an owner. Cycles are kept per owner and id, which is why tests that
 * need untouched state use the second entity or another id.
 */
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Tools;

namespace Ferrowind.Tests.Game.Framework.Tools;

/// <summary>
/// Making a loop current changes state that reaches beyond the instance; xUnit does not run tests
/// of one collection in parallel, so they cannot swap loops under each other.
/// </summary>
[Collection(EngineCollection.Name)]
public class RandomToolTests : IDisposable
{
    private readonly GameLoop _loop = new();
    private readonly CoreEntity _owner = TestEntities.NewCoreEntity();
    private readonly CoreEntity _other = TestEntities.NewCoreEntity();

    // The open cycles are the running loop's: each test's loop starts with none.
    public RandomToolTests()
    {
        _loop.MakeCurrent();
        // A fixed seed makes the draws repeat from run to run, which the range and spread checks
        // below rely on.
        EngineRandom.InitState(1234);
    }

    public void Dispose()
    {
        _loop.Dispose();
    }

    /// <summary>
    /// ToList makes the rolls happen here, once and in order. A lazy sequence would roll again on
    /// each enumeration and advance the cycles.
    /// </summary>
    private List<bool> Roll(CoreEntity owner, int id, float chance, bool useOffset, int times) =>
        Enumerable.Range(0, times).Select(_ => RandomTool.AttemptRelatedRandom(owner, id, chance, useOffset)).ToList();

    [Fact]
    public void Without_offset_each_aligned_pair_of_half_chance_rolls_succeeds_once()
    {
        // Chance 0.5 without offset gives cycles of two attempts, so 40 rolls are 20 whole cycles.
        // Stepping by two stays aligned only because no cycle was open before the first roll.
        var rolls = Roll(_owner, 7, 0.5f, false, 40);
        for (var i = 0; i < rolls.Count; i += 2)
            Assert.True(rolls[i] ^ rolls[i + 1]);
    }

    [Fact]
    public void With_offset_a_tenth_chance_succeeds_once_per_cycle_of_5_to_15()
    {
        for (var round = 0; round < 30; round++)
        {
            // A chance of 0.1 has a nominal cycle of 10 attempts; the offset moves it by up to
            // half either way, hence 5 to 15.
            var data = RandomTool.FillAttemptData(0.1f);
            Assert.InRange(data.Max, 5, 15);
            Assert.InRange(data.Desired, 1, data.Max);
        }

        // A vanishing chance still draws its cycle length from a spread instead of wrapping to one value.
        var tiny = Enumerable.Range(0, 8).Select(_ => RandomTool.FillAttemptData(1e-10f)).ToList();
        Assert.All(tiny, d => Assert.InRange(d.Desired, 1, d.Max));
        Assert.True(tiny.Select(d => d.Max).Distinct().Count() > 1);

        // Walk cycles by watching when a fresh one opens.
        var successes = 0;
        var cycles = 0;
        for (var i = 0; i < 500; i++)
        {
            // No open cycle before a roll means that this roll starts a new one.
            if (RandomTool.OpenCycleCount(_owner) == 0)
                cycles++;
            if (RandomTool.AttemptRelatedRandom(_owner, (int)RandomId.Critical, 0.1f))
                successes++;
        }
        // Only one id is used, so at most one cycle is left open. A finished cycle gave exactly
        // one success, but the open one may still owe its own: with 50 cycles and one open, 49 or
        // 50 successes are right.
        var open = RandomTool.OpenCycleCount(_owner);
        Assert.InRange(successes, cycles - open, cycles);
    }

    [Fact]
    public void Certain_chance_always_succeeds_and_keeps_no_cycle_and_no_chance_records_nothing()
    {
        Assert.All(Roll(_owner, 1, 1f, true, 10), Assert.True);
        Assert.Equal(0, RandomTool.OpenCycleCount(_owner));

        // Uses the other owner, so the count of zero below depends on these two failed rolls
        // alone.
        Assert.False(RandomTool.AttemptRelatedRandom(_other, 1, 0f));
        Assert.False(RandomTool.AttemptRelatedRandom(_other, 1, -0.5f));
        Assert.Equal(0, RandomTool.OpenCycleCount(_other));
    }

    [Fact]
    public void A_changed_chance_waits_for_the_cycle_to_end_and_owners_and_ids_are_independent()
    {
        // Chance 0.25 opens a cycle of four; the three rolls that follow use it up. If the new
        // chance of 1 took effect at once, all three would succeed instead of at most one.
        RandomTool.AttemptRelatedRandom(_owner, 3, 0.25f, false);
        // Certain chance mid-cycle: the open four-attempt cycle still decides.
        var rest = Roll(_owner, 3, 1f, false, 3);
        Assert.True(rest.Count(r => r) <= 1);
        Assert.Equal(0, RandomTool.OpenCycleCount(_owner));

        RandomTool.AttemptRelatedRandom(_owner, 3, 0.25f, false);
        RandomTool.AttemptRelatedRandom(_owner, 4, 0.25f, false);
        RandomTool.AttemptRelatedRandom(_other, 3, 0.25f, false);
        Assert.Equal(2, RandomTool.OpenCycleCount(_owner));
        Assert.Equal(1, RandomTool.OpenCycleCount(_other));

        RandomTool.CleanAttemptRecord();
        Assert.Equal(0, RandomTool.OpenCycleCount(_owner));
    }

    /// <summary>
    /// 0.005 is half a percent and is cut to 0, so it never hits in 1000 rolls; rounding up to 1
    /// percent would give about ten hits.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0)]
    [InlineData(1f, 1000)]
    public void Percent_roll_cuts_to_whole_percent(float chance, int expected) =>
        Assert.Equal(expected, Enumerable.Range(0, 1000).Count(_ => RandomTool.NormalRandom(chance)));

    [Fact]
    public void Percent_roll_of_thirty_percent_lands_near_thirty_percent()
    {
        // About 3000 hits are expected with a standard deviation near 46, so a margin of 200 is
        // over four deviations wide.
        var hits = Enumerable.Range(0, 10000).Count(_ => RandomTool.NormalRandom(0.3f));
        Assert.InRange(hits, 2800, 3200);
    }

    [Fact]
    public void Points_on_the_unit_circle_have_length_one()
    {
        for (var i = 0; i < 50; i++)
            Assert.Equal(1f, RandomTool.GetPointonUnitCircle().Length(), 4);
    }

    [Fact]
    public void A_destroyed_owners_cycles_go_with_it_and_a_recycled_entity_starts_afresh()
    {
        var core = new Contexts().core;
        var dead = core.CreateEntity();
        RandomTool.AttemptRelatedRandom(dead, RandomId.Critical, 0.1f, false);
        Assert.Equal(1, RandomTool.OpenCycleCount(dead));
        // Read after the roll, so it includes the entity about to be destroyed and must drop by
        // exactly one.
        var ownersBefore = RandomTool.RecordedOwnerCount;

        dead.Destroy();
        Assert.Equal(ownersBefore - 1, RandomTool.RecordedOwnerCount);

        // The context hands the same object out again for the next entity: it has no open cycle.
        var next = core.CreateEntity();
        Assert.Same(dead, next);
        Assert.Equal(0, RandomTool.OpenCycleCount(next));
        // Ten rolls at 0.1 without offset fill one whole cycle, so exactly one succeeds. Had the
        // old cycle survived with one attempt used, these ten would straddle two cycles and the
        // count could differ.
        var rolls = Roll(next, (int)RandomId.Critical, 0.1f, false, 10);
        Assert.Equal(1, rolls.Count(r => r));
    }
}
