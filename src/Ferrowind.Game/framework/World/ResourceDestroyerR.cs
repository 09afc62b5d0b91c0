using Ferrowind.Ecs.Groups;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Framework.World;

public sealed class ResourceDestroyerR : IResourceDestroyerR
{
    private readonly LevelFactory _levelFactory;
    private readonly Contexts _contexts;
    private readonly CoreIdGenerator _idGenerator;
    private readonly Group<MapEntity> _blocks;
    private readonly Group<CoreEntity> _nonHeroes;

    public ResourceDestroyerR(LevelFactory levelFactory, Contexts contexts, CoreIdGenerator idGenerator)
    {
        _levelFactory = levelFactory;
        _contexts = contexts;
        _idGenerator = idGenerator;
        _blocks = contexts.map.GetGroup(MapMatcher.BlockIdR);
        _nonHeroes = contexts.core.GetGroup(CoreMatcher.AllOf(CoreMatcher.CoreId).NoneOf(CoreMatcher.Hero));
    }

    /// <summary>Clears the level but keeps the hero; unreferenced assets go a frame later.</summary>
    public void DestroyLevel()
    {
        WorldManager.Instance.Clean();
        foreach (var block in _blocks.GetEntities())
            block.Destroy();
        foreach (var entity in _nonHeroes.GetEntities())
            entity.Destroy();
        ResetWorld();
        Timers.AtPhase(FramePhase.PostLateUpdate, 1, () => Resources.UnloadUnusedAssets());
    }

    /// <summary>Clears every Map and Core entity of the run, the hero included.</summary>
    public void DestroyGame()
    {
        WorldManager.Instance.Clean();
        _contexts.map.DestroyAllEntities();
        _contexts.core.DestroyAllEntities();
        ResetWorld();
    }

    private void ResetWorld()
    {
        _contexts.core.ResetCreationIndex();
        _idGenerator.Reset();
        _levelFactory.Dispose();
    }
}
