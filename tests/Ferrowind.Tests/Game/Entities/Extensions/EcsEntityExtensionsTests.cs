/*
 * Covers two helpers on entities and groups: MergeRangesNoGC, which reduces the positions of a
 * group to one centre and radius, and CloneTo, which copies components between entities. The tests
 * build heroes or a template in a fresh core context, call the helper and inspect the result. The
 * range helper is also held to allocating nothing once warmed up.
 */
using System.Numerics;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;

namespace Ferrowind.Tests.Game.Entities.Extensions;

public class EcsEntityExtensionsTests
{
    private readonly CoreContext _core = new Contexts().core;

    /// <summary>
    /// The centre is the mean of the positions, and the radius passed in grows by the distance to
    /// the farthest one. For 0, 0, 6 the mean is 2 (the midpoint would be 3), the farthest hero is
    /// 4 away, and 1 + 4 = 5. An empty group gives a zero centre and a radius of 0, whatever was
    /// passed in.
    /// </summary>
    public static TheoryData<float[], float, Vector3, float> Ranges => new()
    {
        { Array.Empty<float>(), 30f, Vector3.Zero, 0f },
        { new[] { 4f }, 30f, new Vector3(4, 0, 0), 30f },
        { new[] { 0f, 2f }, 30f, new Vector3(1, 0, 0), 31f },
        { new[] { 0f, 0f, 6f }, 1f, new Vector3(2, 0, 0), 5f },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void MergeRangesGivesCentreAndGrownRadius(float[] xs, float radiusIn, Vector3 center, float radius)
    {
        foreach (var x in xs)
        {
            var hero = _core.CreateEntity();
            hero.isHero = true;
            hero.AddPosition(new Vector3(x, 0, 0));
        }

        var r = radiusIn;
        // The radius goes in and out through the same variable, so the input is copied to r first.
        _core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position)).MergeRangesNoGC(out var c, ref r);

        Assert.Equal(center, c);
        Assert.Equal(radius, r, 4);
    }

    [Fact]
    public void MergingEveryTickAllocatesNothing()
    {
        for (var x = 0; x < 4; x++)
        {
            var hero = _core.CreateEntity();
            hero.isHero = true;
            hero.AddPosition(new Vector3(x, 0, x));
        }

        var group = _core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position));
        var radius = 5f;
        // A first call outside the measurement lets one-time allocations happen before the counter
        // is read.
        group.MergeRangesNoGC(out _, ref radius);

        // The counter is per thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Without this the radius would keep growing from one pass to the next, since each
            // call adds to what it is given.
            radius = 5f;
            group.MergeRangesNoGC(out _, ref radius);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void CloneCopiesEachComponentIntoADistinctInstance()
    {
        var template = _core.CreateEntity();
        var levels = new byte[] { 1, 2, 3, 4 };
        template.AddPosition(new Vector3(1, 2, 3));
        template.AddSkillVaration(levels);
        template.isMonster = true;
        var clone = _core.CreateEntity();

        template.CloneTo(clone);
        // Writes straight into the clone's component object. If the two entities shared it, the
        // template's position would turn zero as well.
        clone.position.Value = Vector3.Zero;

        Assert.Equal(template.GetComponentIndices(), clone.GetComponentIndices());
        Assert.NotSame(template.position, clone.position);
        Assert.Equal(new Vector3(1, 2, 3), template.position.Value);
        // The copy is shallow: the components are distinct, but a reference held in a field is
        // passed on, so both entities see the same SkillLevels array.
        Assert.Same(levels, clone.skillVaration.SkillLevels);
        Assert.True(clone.isMonster);
    }

    [Fact]
    public void CloneLeavesExcludedComponentsOff()
    {
        var template = _core.CreateEntity();
        template.AddCoreId(4);
        template.AddLevel(3);
        var clone = _core.CreateEntity();

        // The second argument lists component indices to skip. An id is the plain case, since the
        // CoreId index refuses two entities with the same one.
        template.CloneTo(clone, new[] { CoreComponentsLookup.CoreId });

        Assert.False(clone.hasCoreId);
        Assert.Equal(3, clone.level.Value);
    }
}
