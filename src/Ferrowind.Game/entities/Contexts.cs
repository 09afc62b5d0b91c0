using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Indices;
using Ferrowind.Engine.Loop;
using Ferrowind.Game.Entities.Catalogues;
using Game.Core;
using Game.Object;

namespace Ferrowind.Game.Entities;

/// <summary>The process-wide root of the three entity contexts and their primary indices.</summary>
public sealed class Contexts
{
    /// <summary>Name of the Core context's index by <c>CoreId</c>.</summary>
    public const string CoreId = "CoreId";

    /// <summary>Name of the SceneObject context's index by the linked Core entity's id.</summary>
    public const string LinkedCore = "LinkedCore";

    private static Contexts? _sharedInstance;

    /// <summary>
    /// How many Core and SceneObject entities a dense level may come to hold at once (its monsters, their shots and
    /// the loot left hovering): the tables that hold most of them take room for that many in one step once they are
    /// large (<see cref="Ferrowind.Ecs.EntityRoom"/>), so a level filling up does not regrow them in play.
    /// </summary>
    public const int ExpectedEntities = 8192;

    public Contexts()
    {
        core = new CoreContext();
        sceneObject = new SceneObjectContext();
        map = new MapContext();
        core.Reserve(ExpectedEntities);
        sceneObject.Reserve(ExpectedEntities);
        InitializeEntityIndices();
        core.GuardMonsterLootHolders();
    }

    /// <summary>
    /// The root the game uses; made on first read. It belongs to the loop it is used in: when that loop is disposed
    /// the root goes with it, so the next run (the next test) starts from empty contexts.
    /// </summary>
    public static Contexts sharedInstance
    {
        get
        {
            var root = _sharedInstance ??= new Contexts();
            TieToRunningLoop();
            return root;
        }
        set
        {
            _sharedInstance = value;
            TieToRunningLoop();
        }
    }

    private static void TieToRunningLoop() => GameLoop.Current?.Modules.GetOrAdd(static _ => new SharedRootLease());

    // A module of the loop the root was used in: the loop disposes it with its other modules, after its scene objects went.
    private sealed class SharedRootLease : IDisposable
    {
        public void Dispose() => _sharedInstance = null;
    }

    public CoreContext core { get; }

    public SceneObjectContext sceneObject { get; }

    public MapContext map { get; }

    /// <summary>A new array of the three contexts: core, sceneObject, map.</summary>
    public IContext[] allContexts => new IContext[] { core, sceneObject, map };

    /// <summary>Empties every context and restarts its creation index; indices, groups and handlers stay.</summary>
    public void Reset()
    {
        foreach (var context in allContexts)
        {
            context.Reset();
        }
    }

    // An exhausted id range hands out NoId; an entity given it is never filed, so it cannot take a live id's place.
    private static bool RefuseNoId(CoreEntity entity)
    {
        Ferrowind.Engine.Diagnostics.EngineLog.Error("game", $"{entity} was given CoreId {CoreIdGenerator.NoId} (no id was free); it is not filed under any id.");
        return false;
    }

    public void InitializeEntityIndices()
    {
        core.AddEntityIndex(new PrimaryEntityIndex<CoreEntity, ushort>(
            CoreId,
            core.GetGroup(CoreMatcher.CoreId),
            static (entity, component) => (component as CoreIdComponent ?? entity.coreId).Value,
            static (id, entity) => id != CoreIdGenerator.NoId || RefuseNoId(entity)));
        sceneObject.AddEntityIndex(new PrimaryEntityIndex<SceneObjectEntity, ushort>(
            LinkedCore,
            sceneObject.GetGroup(SceneObjectMatcher.LinkedCore),
            static (entity, component) => (component as LinkedCoreComponent ?? entity.linkedCore).Id));
    }
}
