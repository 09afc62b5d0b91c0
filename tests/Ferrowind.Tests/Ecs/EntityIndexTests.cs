/*
 * Checks that a primary index, which files one entity under one key, stays in step with the group
 * it was built over. The tests make a fresh context, let IndexByHealth build and register an index
 * keyed by the health value, then change entities and look the keys up. None of them updates the
 * index directly: the changes reach it through the group.
 */
using Ferrowind.Ecs;
using Ferrowind.Ecs.Attributes;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Indices;
using static Ferrowind.Tests.Ecs.TestWorld;

namespace Ferrowind.Tests.Ecs;

public class EntityIndexTests
{
    private static PrimaryEntityIndex<Entity, int> IndexByHealth(Context<Entity> context)
    {
        // The key comes from the component handed in, and from the entity just when that is null:
        // on a removal the entity may no longer hold it, and GetComponent throws for an absent
        // kind.
        var index = new PrimaryEntityIndex<Entity, int>(
            "Health",
            context.GetGroup(AllOf(HealthIndex)),
            (entity, component) => ((HealthComponent)(component ?? entity.GetComponent(HealthIndex))).Value);
        context.AddEntityIndex(index);
        return index;
    }

    [Fact]
    public void PrimaryIndexFollowsAddReplaceRemoveAndDestroy()
    {
        var context = CreateContext();
        var index = IndexByHealth(context);
        var entity = context.CreateEntity();

        entity.AddComponent(HealthIndex, NewHealth(entity, 7));
        Assert.Same(entity, index.GetEntity(7));

        entity.ReplaceComponent(HealthIndex, NewHealth(entity, 9));
        Assert.Null(index.GetEntity(7));
        Assert.Same(entity, index.GetEntity(9));

        entity.Destroy();
        Assert.Null(index.GetEntity(9));
        Assert.Equal(0, index.count);
    }

    [Fact]
    public void PrimaryIndexRefusesASecondEntityUnderOneKey()
    {
        var context = CreateContext();
        var index = IndexByHealth(context);
        var first = context.CreateEntity();
        first.AddComponent(HealthIndex, NewHealth(first, 7));
        var second = context.CreateEntity();

        // The index is updated inside AddComponent, so the clash on key 7 surfaces from that call.
        var error = Assert.Throws<EcsException>(() => second.AddComponent(HealthIndex, NewHealth(second, 7)));

        Assert.Contains("'7'", error.Message);
        Assert.Same(first, index.GetEntity(7));
    }

    [Fact]
    public void IndicesAreFoundByNameOnly()
    {
        var context = CreateContext();
        var index = IndexByHealth(context);

        Assert.Same(index, context.GetEntityIndex("Health"));
        Assert.Throws<EcsException>(() => context.GetEntityIndex("Mana"));
        Assert.Throws<EcsException>(() => IndexByHealth(context));
    }

    [Fact]
    public void IndexMadeOverAFilledGroupFilesExistingMembers()
    {
        var context = CreateContext();
        var entity = context.CreateEntity();
        entity.AddComponent(HealthIndex, NewHealth(entity, 4));

        // The entity got its health before the index existed, so the index has to read the group's
        // present members when it is built.
        Assert.Same(entity, IndexByHealth(context).GetEntity(4));
    }
}
