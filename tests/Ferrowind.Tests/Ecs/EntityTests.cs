/*
 * Pins down the life of an entity: its components come and go, old instances go to a pool per
 * kind, and the entity itself is recycled by its context. Recycling hangs on owners: the context
 * holds an entity from creation to Destroy, others may Retain it, and it is reused once the last
 * has released it. Most tests use the small context of TestWorld; the wide one builds its own with
 * 300 kinds and compares the entity with a plain dictionary through a long random run.
 */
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

        // Destroy disables the entity at once, so later changes and a second Destroy are refused.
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

        // NewHealth runs before the replace, while the first instance is still in use, so it has
        // to hand out another one; the replace then pushes the first into the pool.
        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 2));

        Assert.Same(first, entity.GetComponentPool(HealthIndex).Peek());
        // NewHealth draws from the entity's pool before it makes a new component, so the instance
        // just replaced comes back, now carrying 3.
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
        // The health removal raises this event too; keeping the old value for other kinds stops it
        // from wiping the name already seen.
        entity.OnComponentRemoved += (_, _, c) => seen = c is NameComponent removed ? removed.Value : seen;

        entity.RemoveComponent(Name);
        entity.RemoveComponent(HealthIndex);

        Assert.Equal("kept alive by the pool?", seen);
        Assert.Same(name, entity.GetComponentPool(Name).Peek());
        // The reference is cleared after the handlers have run: the handler above still read the
        // text from this same instance.
        Assert.Null(name.Value);
        // Value fields are left as they were: every Add and Replace writes them anew.
        Assert.Equal(7, ((HealthComponent)entity.GetComponentPool(HealthIndex).Peek()).Value);
    }

    [Fact]
    public void ComponentIndicesAreAscendingAndFollowChanges()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        // Added in the reverse of index order, so a list in order of adding would fail the check.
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
        // The collector must exist before the component is added: it then collects the entity and
        // becomes its second owner beside the context.
        var collector = context.CreateCollector(AllOf(HealthIndex));
        var entity = context.CreateEntity();
        entity.AddComponent(HealthIndex, NewHealth(entity, 1));

        entity.Destroy();
        // Destroy gave up the context's hold, but the collector's remains, so the entity counts as
        // retained and the next CreateEntity has to return a different one.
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

    // A context of many kinds, as the game's are: components come and go in a scrambled order and the entity must
    // answer as a full row of references would.
    [Fact]
    public void AWideEntityAnswersEveryKindAsItsComponentsComeAndGo()
    {
        const int kinds = 300;
        var names = Enumerable.Range(0, kinds).Select(i => "Kind" + i).ToArray();
        var context = new Ferrowind.Ecs.Contexts.Context<Entity>(kinds, 0,
            new Ferrowind.Ecs.ContextInfo("Wide", names, Enumerable.Repeat(typeof(FrozenComponent), kinds).ToArray()),
            entity => new SafeAERC(entity), () => new Entity());
        // The fixed seed repeats the same steps on each run, so a failure can be reproduced.
        var random = new Random(5);
        var model = new Dictionary<int, IComponent>();
        for (var round = 0; round < 3; round++)
        {
            var entity = context.CreateEntity();
            var removed = new List<int>();
            entity.OnComponentRemoved += (_, index, _) => removed.Add(index);
            for (var step = 0; step < 2000; step++)
            {
                var index = random.Next(kinds);
                var component = new FrozenComponent();
                // A draw whose guard fails falls to the default: adding a held kind or removing an
                // absent one becomes a replace, so no step is a misuse that would throw.
                switch (random.Next(3))
                {
                    case 0 when !model.ContainsKey(index):
                        entity.AddComponent(index, component);
                        model[index] = component;
                        break;
                    case 1 when model.ContainsKey(index):
                        entity.RemoveComponent(index);
                        model.Remove(index);
                        break;
                    default:
                        entity.ReplaceComponent(index, component);
                        model[index] = component;
                        break;
                }
                Assert.Equal(model.ContainsKey(index), entity.HasComponent(index));
                // The full comparison is costly, so it is made at steps 0, 97 and so on up to
                // 1940, 21 times a round; the single kind touched is checked at each step.
                if (step % 97 == 0)
                {
                    Assert.Equal(model.Keys.Order(), entity.GetComponentIndices());
                    Assert.Equal(model.Keys.Order().Select(k => model[k]), entity.GetComponents());
                    foreach (var (kind, held) in model)
                        Assert.Same(held, entity.GetComponent(kind));
                }
            }
            // An absent kind is filled by any of the three draws and a held one is removed by one
            // in three, so the count settles near 300 × 3/4 = 225: well filled, yet under the
            // limit of 255 an entity can hold.
            Assert.InRange(model.Count, 100, 255);

            // Destroyed, it lets its components go one at a time in ascending order, and comes back empty.
            var had = model.Keys.Order().ToArray();
            // The list has gathered the removals of the random steps; emptied here, it holds just
            // those made by Destroy.
            removed.Clear();
            entity.Destroy();
            Assert.Equal(had, removed);
            model.Clear();
            // The context was the sole owner, so Destroy freed the entity at once and it is handed
            // out again.
            Assert.Same(entity, context.CreateEntity());
            Assert.Empty(entity.GetComponentIndices());
            Assert.All(Enumerable.Range(0, kinds), i => Assert.False(entity.HasComponent(i)));
            entity.Destroy();
        }

        // One entity holds at most 255 at once; the 256th is refused by name.
        var full = context.CreateEntity();
        // Kinds 0 to 254 fill the entity, so kind 255 below is the 256th component.
        for (var i = 0; i < 255; i++)
            full.AddComponent(i, new FrozenComponent());
        var error = Assert.Throws<EcsException>(() => full.AddComponent(255, new FrozenComponent()));
        Assert.Contains("Kind255", error.Message);
        Assert.Equal(255, full.GetComponents().Length);
    }

    [Fact]
    public void ManyOwnersAreRecordedAndReleasedInAnyOrder()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        var owners = Enumerable.Range(0, 40).Select(_ => new object()).ToArray();
        foreach (var owner in owners)
            entity.Retain(owner);
        // The 40 owners and the context, which has held the entity since it was created.
        Assert.Equal(41, entity.retainCount);
        Assert.Throws<EcsException>(() => entity.Retain(owners[17]));

        var released = 0;
        entity.OnEntityReleased += _ => released++;
        // Walks the owners backwards in two passes, 39, 37 down to 1 and then 38, 36 down to 0, so
        // the order matches neither first in, first out nor last in, first out.
        foreach (var owner in owners.Reverse().Where((_, i) => i % 2 == 0).Concat(owners.Reverse().Where((_, i) => i % 2 == 1)))
        {
            Assert.Contains(owner, ((SafeAERC)entity.aerc).owners);
            entity.Release(owner);
            Assert.DoesNotContain(owner, ((SafeAERC)entity.aerc).owners);
            Assert.Throws<EcsException>(() => entity.Release(owner));
        }
        Assert.Equal(1, entity.retainCount);
        Assert.Equal([context], ((SafeAERC)entity.aerc).owners);
        // The context still holds the entity, so the release event must not have been raised.
        Assert.Equal(0, released);
    }
}
