using Ferrowind.Ecs;
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Entities;
using static Ferrowind.Tests.Ecs.TestWorld;

namespace Ferrowind.Tests.Ecs;

public class EntityTests
{
    [Fact]
    public void MisuseFailsWithTheLayersError()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        entity.AddComponent(HealthIndex, NewHealth(entity, 1));

        Assert.Throws<EcsException>(() => entity.AddComponent(HealthIndex, NewHealth(entity, 2)));
        Assert.Throws<EcsException>(() => entity.RemoveComponent(Name));
        Assert.Throws<EcsException>(() => entity.GetComponent(Name));

        entity.Destroy();
        Assert.False(entity.isEnabled);
        Assert.Throws<EcsException>(() => entity.AddComponent(Name, new NameComponent()));
        Assert.Throws<EcsException>(() => entity.Destroy());
    }

    [Fact]
    public void ErrorTextIsMessageThenHint()
    {
        var error = new EcsException("Could not do it!", "Do it differently.");

        Assert.Equal("Could not do it!\nDo it differently.", error.Message);
        Assert.Equal("Do it differently.", error.Hint);
    }

    [Fact]
    public void ReplaceAddsWhenAbsentAndPoolsTheOldInstance()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        var first = NewHealth(entity, 1);
        entity.ReplaceComponent(HealthIndex, first);
        Assert.Same(first, entity.GetComponent(HealthIndex));

        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 2));

        Assert.Same(first, entity.GetComponentPool(HealthIndex).Peek());
        Assert.Same(first, NewHealth(entity, 3));
    }

    [Fact]
    public void APooledComponentHoldsNoReferenceButSubscribersStillReadTheOldValue()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        var name = new NameComponent { Value = "kept alive by the pool?" };
        entity.AddComponent(Name, name);
        entity.AddComponent(HealthIndex, NewHealth(entity, 7));
        string? seen = null;
        entity.OnComponentRemoved += (_, _, c) => seen = c is NameComponent removed ? removed.Value : seen;

        entity.RemoveComponent(Name);
        entity.RemoveComponent(HealthIndex);

        Assert.Equal("kept alive by the pool?", seen);
        Assert.Same(name, entity.GetComponentPool(Name).Peek());
        Assert.Null(name.Value);
        // Value fields are left as they were: every Add and Replace writes them anew.
        Assert.Equal(7, ((HealthComponent)entity.GetComponentPool(HealthIndex).Peek()).Value);
    }

    [Fact]
    public void ComponentIndicesAreAscendingAndFollowChanges()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        entity.AddComponent(Frozen, new FrozenComponent());
        entity.AddComponent(Name, new NameComponent());
        Assert.Equal(new[] { Name, Frozen }, entity.GetComponentIndices());

        entity.RemoveComponent(Name);
        Assert.Equal(new[] { Frozen }, entity.GetComponentIndices());
    }

    [Fact]
    public void DestroyedEntityIsRecycledOnlyAfterItsLastOwnerLetsGo()
    {
        var context = CreateContext();
        var collector = context.CreateCollector(AllOf(HealthIndex));
        var entity = context.CreateEntity();
        entity.AddComponent(HealthIndex, NewHealth(entity, 1));

        entity.Destroy();
        Assert.Equal(1, context.retainedEntitiesCount);
        Assert.NotSame(entity, context.CreateEntity());

        collector.ClearCollectedEntities();
        Assert.Equal(0, context.retainedEntitiesCount);
        var reused = context.CreateEntity();
        Assert.Same(entity, reused);
        Assert.True(reused.isEnabled);
        Assert.Empty(reused.GetComponentIndices());
    }

    [Fact]
    public void OwnerRecordingRefusesDoubleRetainAndStrangeRelease()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);

        Assert.Throws<EcsException>(() => entity.Retain(owner));
        Assert.Throws<EcsException>(() => entity.Release(new object()));
        Assert.Contains(owner, ((SafeAERC)entity.aerc).owners);
    }
}
