/*
 * Tests the Contexts root: its id indices, the array of contexts, Reset, DestroyAll and the shared
 * instance. ContextsTests works on a root of its own, made anew for each test, so nothing carries
 * over between them. SharedContextsTests replaces Contexts.sharedInstance, whose life is tied to
 * the current GameLoop, so it makes a loop current first and disposes it afterwards.
 */
using Ferrowind.Ecs;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities;

namespace Ferrowind.Tests.Game.Entities;

public class ContextsTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void CoreIdIndexFollowsAddReplaceAndDestroy()
    {
        var core = _contexts.core;
        Assert.Null(core.GetEntityWithCoreId(7));
        var entity = core.CreateEntity();

        entity.AddCoreId(7);
        Assert.Same(entity, core.GetEntityWithCoreId(7));

        // Replacing the id must move the index entry: 7 stops finding the entity and 9 starts to.
        entity.ReplaceCoreId(9);
        Assert.Null(core.GetEntityWithCoreId(7));
        Assert.Same(entity, core.GetEntityWithCoreId(9));

        entity.Destroy();
        Assert.Null(core.GetEntityWithCoreId(9));
    }

    [Fact]
    public void CoreIdIndexRefusesASecondEntityUnderOneId()
    {
        var core = _contexts.core;
        core.CreateEntity().AddCoreId(7);

        // The index maps one id to one entity, so the clash shows as an exception at AddCoreId,
        // not at a later lookup.
        Assert.Throws<EcsException>(() => core.CreateEntity().AddCoreId(7));
    }

    [Fact]
    public void LinkedCoreIndexFindsTheTwinByIdAlone()
    {
        var twin = _contexts.sceneObject.CreateEntity();
        // The linked entity is null on purpose: the lookup key is the id, so the twin is found
        // without it.
        twin.AddLinkedCore(1545, null);

        Assert.Same(twin, _contexts.sceneObject.GetEntityWithLinkedCore(1545));
        Assert.Null(_contexts.sceneObject.GetEntityWithLinkedCore(1546));
    }

    [Fact]
    public void AllContextsIsANewArrayInRootOrder()
    {
        var first = _contexts.allContexts;
        // Overwriting a slot in the returned array must not reach the root; the next read gives
        // core, sceneObject, map again.
        first[0] = _contexts.map;

        Assert.Equal(new IContext[] { _contexts.core, _contexts.sceneObject, _contexts.map }, _contexts.allContexts);
        Assert.NotSame(first, _contexts.allContexts);
    }

    [Fact]
    public void ResetEmptiesEveryContextAndKeepsTheIndices()
    {
        var core = _contexts.core;
        core.CreateEntity().AddCoreId(7);
        core.ReplaceMajorItemGroup(1);
        // Setting the unique flag creates a holder entity in the map context, so all three
        // contexts have something to lose in the Reset.
        _contexts.map.isLevelCompleted = true;
        _contexts.sceneObject.CreateEntity().AddLinkedCore(7, null);

        _contexts.Reset();

        Assert.All(_contexts.allContexts, c => Assert.Equal(0, c.count));
        Assert.Null(core.GetEntityWithCoreId(7));
        Assert.Null(_contexts.sceneObject.GetEntityWithLinkedCore(7));
        Assert.False(core.hasMajorItemGroup);
        Assert.False(_contexts.map.isLevelCompleted);
        // Reset starts the creation index again at 0, and id 7 can be taken anew. Finding the
        // fresh entity by it proves that the index still follows the context after the Reset.
        var fresh = core.CreateEntity();
        Assert.Equal(0, fresh.creationIndex);
        fresh.AddCoreId(7);
        Assert.Same(fresh, core.GetEntityWithCoreId(7));
    }

    [Fact]
    public void DestroyAllAlsoDropsTheContextsOwnHandlers()
    {
        var created = 0;
        _contexts.core.OnEntityCreated += (_, _) => created++;

        Ferrowind.Game.Entities.Extensions.EcsEntityExtensions.DestroyAll(_contexts);
        // The handler was attached before DestroyAll, so if it had survived, this creation would
        // raise the count to 1.
        _contexts.core.CreateEntity();

        Assert.Equal(0, created);
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because these tests
/// swap a static instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SharedContextsTests : IDisposable
{
    private readonly GameLoop _loop = new();

    public SharedContextsTests() => _loop.MakeCurrent();

    /// <summary>
    /// The second test has already disposed this loop when xUnit gets here, so GameLoop.Dispose has
    /// to bear a second call.
    /// </summary>
    public void Dispose() => _loop.Dispose();

    [Fact]
    public void SharedInstanceIsMadeOnceOnFirstRead()
    {
        // Assigning null forgets the present root, so the next read has to make one.
        Contexts.sharedInstance = null!;
        var first = Contexts.sharedInstance;

        Assert.Same(first, Contexts.sharedInstance);
        Assert.Equal(0, first.core.count);
    }

    [Fact]
    public void TheRootGoesWithTheLoopItWasUsedInAndTheNextLoopStartsEmpty()
    {
        var used = Contexts.sharedInstance;
        used.core.CreateEntity();
        var assigned = new Contexts();
        Contexts.sharedInstance = assigned;
        Assert.Same(assigned, Contexts.sharedInstance);

        // Both the root made on first read and the one assigned by hand belong to this loop. After
        // the switch neither may come back, or entities of the old world would show up in the new
        // one.
        _loop.Dispose();
        using var next = new GameLoop();
        next.MakeCurrent();

        var fresh = Contexts.sharedInstance;
        Assert.NotSame(used, fresh);
        Assert.NotSame(assigned, fresh);
        Assert.Equal(0, fresh.core.count);
        Assert.Same(fresh, Contexts.sharedInstance);
    }
}
