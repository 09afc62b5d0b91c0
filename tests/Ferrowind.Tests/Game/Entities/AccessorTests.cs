/*
 * Pins down how entity component accessors behave: which calls throw, how component instances are
 * pooled and shared, when groups are notified, and how members are named. The tests work on
 * entities of a fresh core context, except the naming checks, which use reflection.
 */
using Ferrowind.Ecs;
using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Entities;

public class AccessorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so entities, groups and pools do
    /// not carry over.
    /// </summary>
    private readonly CoreContext _core = new Contexts().core;

    [Fact]
    public void ValuedAccessorsAddReplaceAndRemove()
    {
        var entity = _core.CreateEntity();

        // Replace also works when the component is absent and then adds it, whereas Add throws
        // when it is present, as the last line shows.
        entity.ReplaceCoreId(7);
        Assert.True(entity.hasCoreId);
        Assert.Equal(7, entity.coreId.Value);

        entity.RemoveCoreId();
        Assert.False(entity.hasCoreId);
        Assert.Throws<EcsException>(() => entity.RemoveCoreId());
        Assert.Throws<EcsException>(() => entity.coreId);
        entity.AddCoreId(3);
        Assert.Throws<EcsException>(() => entity.AddCoreId(4));
    }

    [Fact]
    public void PooledInstancesComeBackWithEveryFieldRewritten()
    {
        var first = _core.CreateEntity();
        first.AddLogicSpawnBullet(1.5f, 2, 3f);
        // Kept past the removal so the next entity's component can be compared by reference.
        var instance = first.logicSpawnBullet;
        first.RemoveLogicSpawnBullet();

        var second = _core.CreateEntity();
        // Zeros are the telling case: if defaults were skipped, the old 1.5, 2 and 3 would remain
        // in the reused instance.
        second.AddLogicSpawnBullet(0f, 0, 0f);

        Assert.Same(instance, second.logicSpawnBullet);
        Assert.Equal((0f, 0, 0f), (instance.AliveTime, instance.BounceCount, instance.MoveDistance));
    }

    [Fact]
    public void SteadyReplacesAndFlagTogglesAllocateNothing()
    {
        // The group makes the replaces below go through group updates as well, so these are part
        // of the measurement.
        var group = _core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Hp));
        var entity = _core.CreateEntity();
        entity.AddCoreId(1);
        entity.AddHp(1);
        void Churn(int rounds)
        {
            for (var i = 0; i < rounds; i++)
            {
                entity.ReplaceHp(i);
                entity.ReplaceCoreId((ushort)(i % 2 + 1));
                entity.isDeactivated = !entity.isDeactivated;
            }
        }

        // Warms up first, so one-time allocations such as filling pools fall before the reading.
        Churn(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Churn(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Toggling isDeactivated does not affect membership, since the matcher asks only for
        // CoreId and Hp.
        Assert.Equal(1, group.count);
    }

    [Fact]
    public void FlagsNotifyOnlyOnChangeAndShareOneInstance()
    {
        var group = _core.GetGroup(CoreMatcher.Hero);
        var added = 0;
        group.OnEntityAdded += (_, _, _, _) => added++;
        var hero = _core.CreateEntity();
        var other = _core.CreateEntity();

        hero.isHero = true;
        hero.isHero = true;
        other.isHero = false;
        other.isHero = true;

        // Of the four assignments, only the first and last change a value; repeating true or
        // clearing an unset flag raises nothing.
        Assert.Equal(2, added);
        Assert.Same(hero.GetComponent(CoreComponentsLookup.Hero), other.GetComponent(CoreComponentsLookup.Hero));
        Assert.False(other.isMonster);
    }

    [Fact]
    public void DestructMarkUsesTheHasPrefix()
    {
        // Looked up by name through reflection, because a property that must not exist cannot be
        // referenced in code.
        Assert.NotNull(typeof(CoreEntity).GetProperty("hasDestructMark"));
        Assert.Null(typeof(CoreEntity).GetProperty("isDestructMark"));
        Assert.NotNull(typeof(SceneObjectEntity).GetProperty("isViewControlled"));
    }

    [Fact]
    public void ArgumentsAreNamedAfterTheFields()
    {
        var parameters = typeof(SceneObjectEntity).GetMethod("AddLinkedCore")!.GetParameters();

        // Callers using named arguments depend on these names, so renaming a component field
        // breaks them.
        Assert.Equal(new[] { "newId", "newEntity" }, parameters.Select(p => p.Name));
        Assert.Equal(new[] { typeof(ushort), typeof(CoreEntity) }, parameters.Select(p => p.ParameterType));
    }

    [Fact]
    public void MatchersAreCachedAndCombine()
    {
        Assert.Same(CoreMatcher.CoreId, CoreMatcher.CoreId);
        // The indices come in the opposite order, yet the same group is returned: order does not
        // matter to a matcher's identity.
        Assert.Same(_core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId, CoreMatcher.Hero)), _core.GetGroup(CoreMatcher.AllOf(CoreComponentsLookup.Hero, CoreComponentsLookup.CoreId)));
        Assert.Equal("AnyOf(Hero, Monster)", CoreMatcher.AnyOf(CoreMatcher.Hero, CoreMatcher.Monster).ToString());
    }
}
