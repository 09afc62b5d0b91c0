using Ferrowind.Ecs.Entities;
using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Framework.World;

public sealed class ResourceDestroyerR : IResourceDestroyerR
{
    private readonly LevelFactory _levelFactory;
    private readonly Contexts _contexts;
    private readonly CoreIdGenerator _idGenerator;
    private readonly Group<MapEntity> _blocks;
    private readonly Group<CoreEntity> _nonHeroes;
    private readonly List<(MapEntity, int)> _doomedBlocks = new();
    private readonly List<(CoreEntity, int)> _doomedCores = new();

    public ResourceDestroyerR(LevelFactory levelFactory, Contexts contexts, CoreIdGenerator idGenerator)
    {
        _levelFactory = levelFactory;
        _contexts = contexts;
        _idGenerator = idGenerator;
        _blocks = contexts.map.GetGroup(MapMatcher.BlockIdR);
        _nonHeroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId).NoneOf(CoreMatcher.Hero));
    }

    /// <summary>
    /// What a level change may allocate, teardown to the next level's surface, with the collector held off: the
    /// largest level's first visit makes about 2 MB, the process's first change about 8 MB.
    /// </summary>
    public const long ChangeBytes = 16L << 20;

    /// <summary>The change's frames: the teardown's, the scenery's, the surface's.</summary>
    public const int ChangeFrames = 3;

    public int Generation { get; private set; }

    public bool IsTearingDown { get; private set; }

    /// <summary>
    /// Clears the level but keeps the hero; unreferenced assets go a frame later. No collection runs until the next
    /// level is laid out: a collection then would copy the new scenery it is making, in a frame already full.
    /// </summary>
    public void DestroyLevel()
    {
        CollectionHold.Current.Begin(ChangeBytes, ChangeFrames);
        IsTearingDown = true;
        try
        {
            WorldManager.Instance.Clean();
            DestroyMembers(_blocks, _doomedBlocks);
            DestroyMembers(_nonHeroes, _doomedCores);
            ResetWorld();
        }
        finally
        {
            IsTearingDown = false;
        }
        Timers.AtPhase(FramePhase.PostLateUpdate, 1, () => Resources.UnloadUnusedAssets());
    }

    /// <summary>Clears every Map and Core entity of the run, the hero included.</summary>
    public void DestroyGame()
    {
        IsTearingDown = true;
        try
        {
            WorldManager.Instance.Clean();
            _contexts.map.DestroyAllEntities();
            _contexts.core.DestroyAllEntities();
            ResetWorld();
        }
        finally
        {
            IsTearingDown = false;
        }
    }

    // Destroying one member can destroy another (an owner taking its summons with it), and a destroyed entity's
    // object may be handed out again at once: each snapshot entry remembers which life of the object it meant.
    private static void DestroyMembers<TEntity>(Group<TEntity> group, List<(TEntity Entity, int CreationIndex)> snapshot)
        where TEntity : Entity
    {
        snapshot.Clear();
        foreach (var entity in group.GetEntities())
            snapshot.Add((entity, entity.creationIndex));
        foreach (var (entity, creationIndex) in snapshot)
        {
            if (entity.isEnabled && entity.creationIndex == creationIndex)
                entity.Destroy();
        }
        snapshot.Clear();
    }

    // Spawn requests still waiting for delivery were made by the finished world (by its last frame or by what its
    // destruction set off): delivered now, they would create their actors in the next one.
    private static void DropQueuedSpawns() => MessageCenter.Instance.DropQueued(
        LogicMessageType.TryToSpawnActor, LogicMessageType.TryToSpawnActorWhitContinuedBuff, LogicMessageType.TryToSpawnMonsterR);

    private void ResetWorld()
    {
        DropQueuedSpawns();
        Generation++;
        _contexts.core.ResetCreationIndex();
        _idGenerator.Reset();
        _levelFactory.ClearLevel();
    }
}
