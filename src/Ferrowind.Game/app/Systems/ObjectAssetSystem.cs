using System.Numerics;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Logging;
using Game.Core;
using R3;

namespace Ferrowind.Game.App.Systems;

/// <summary>
/// Gives every Core entity of one group its view: at the end of the frame in which the entity joined, a twin in
/// the SceneObject context keyed by its <c>CoreId</c> and a view from the factory, linked together (a kind whose
/// template is still loading gets its view when the load completes); when the entity leaves the group, at once,
/// the view is unlinked and destroyed and the twin goes.
/// </summary>
public sealed class ObjectAssetSystem : ITearDownSystem
{
    private readonly SceneObjectContext _sceneObjectContext;
    private readonly IObjectFactory _objectFactory;
    private readonly ILogger _logger;
    private readonly Func<CoreEntity, int> _fetchId;
    private readonly CompositeDisposable _disposables = new();
    private readonly List<CoreEntity> _pending = new();
    private readonly List<CoreEntity> _flushing = new();
    private bool _tornDown;

    public ObjectAssetSystem(SceneObjectContext sceneObjectContext, IObjectFactory objectFactory, ILogger logger,
        Group<CoreEntity> group, Func<CoreEntity, int> fetchId)
    {
        _sceneObjectContext = sceneObjectContext;
        _objectFactory = objectFactory;
        _logger = logger;
        _fetchId = fetchId;

        foreach (var entity in group.GetEntities())
            Create(entity);

        group.OnEntityAddedObservable().Subscribe(this, static (added, self) => self.Hold(added.Entity)).AddTo(_disposables);
        group.OnEntityRemovedObservable().Subscribe(this, static (removed, self) => self.Destroy(removed)).AddTo(_disposables);
        GameLoop.RequireCurrent().AddHook(FramePhase.EndOfFrame, FlushHeld).AddTo(_disposables);
    }

    public void TearDown()
    {
        _tornDown = true;
        _disposables.Dispose();
        foreach (var entity in _pending)
            entity.Release(this);
        _pending.Clear();
    }

    public void Create(CoreEntity entity)
    {
        var id = _fetchId(entity);
        var twin = _sceneObjectContext.CreateEntity();
        twin.AddLinkedCore(entity.coreId.Value, entity);
        if (_objectFactory is ILoadingObjectFactory loading && loading.PendingLoad(id) is { } load)
        {
            MakeViewWhenLoaded(entity, twin, id, load).Forget(this);
            return;
        }
        MakeView(entity, twin, id);
    }

    // A kind whose template is still loading gets its view when the load completes, unless the entity (or its
    // twin) went meanwhile; entities are pooled, so their creation index tells the same one from a new one.
    private async Task MakeViewWhenLoaded(CoreEntity entity, SceneObjectEntity twin, int id, Task load)
    {
        int entityIndex = entity.creationIndex, twinIndex = twin.creationIndex;
        await load;
        if (_tornDown || !entity.isEnabled || entity.creationIndex != entityIndex || !twin.isEnabled || twin.creationIndex != twinIndex
            || twin.hasObjectInstance)
            return;
        MakeView(entity, twin, id);
    }

    private void MakeView(CoreEntity entity, SceneObjectEntity twin, int id)
    {
        var position = entity.hasPosition ? entity.position.Value : Vector3.Zero;
        var rotation = entity.hasRotation ? entity.rotation.Value : Quaternion.Identity;
        var handle = _objectFactory.Create(id, position, rotation);
        if (handle is null)
        {
            _logger.Error(string.Format("Not able to instantiate object {0}", id));
            return;
        }
        handle.Link(twin);
        twin.AddObjectInstance(handle);
        twin.isActivated = twin.hasSceneObject && twin.sceneObject.Value!.IsActive;
    }

    public void Destroy(EntityChanged<CoreEntity> removed)
    {
        var entity = removed.Entity;
        var key = removed.Component is CoreIdComponent coreId ? coreId.Value : entity.hasCoreId ? entity.coreId.Value : (ushort)0;
        var twin = _sceneObjectContext.GetEntityWithLinkedCore(key);
        if (twin is null)
        {
            _logger.Warning("There is no corresponding SceneObject entity for the Core entity: " + key + "-" + entity);
            return;
        }
        if (twin.hasObjectInstance)
            twin.objectInstance.Value?.Unlink();
        twin.Destroy();
    }

    // An entry is held until the end of the frame, so the view sees the entity as its spawn left it.
    private void Hold(CoreEntity entity)
    {
        if (_pending.Contains(entity))
            return;
        entity.Retain(this);
        _pending.Add(entity);
    }

    private void FlushHeld()
    {
        if (_pending.Count == 0)
            return;
        _flushing.AddRange(_pending);
        _pending.Clear();
        try
        {
            foreach (var entity in _flushing)
            {
                if (entity.isEnabled && entity.hasCoreId)
                {
                    try
                    {
                        Create(entity);
                    }
                    catch (Exception ex)
                    {
                        _logger.Exception(ex, null);
                    }
                }
            }
        }
        finally
        {
            foreach (var entity in _flushing)
                entity.Release(this);
            _flushing.Clear();
        }
    }

    /// <summary>Made per view factory by the pipeline; the container adds the SceneObject context and the logger.</summary>
    public sealed class Factory : Factory<IObjectFactory, Group<CoreEntity>, Func<CoreEntity, int>, ObjectAssetSystem>
    {
    }
}
