/*
 * Copies the state of Core entities onto the scene objects linked to them. The outer class only
 * groups two cleanup systems: SyncTransform writes position and rotation, and SyncViewObject
 * writes state and state time. Both go through their whole group at every cleanup instead of
 * reacting to changes, so views receive the values left by the steps before it.
 */
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Engine.Injection;
using Ferrowind.Game.Entities;

namespace Ferrowind.Game.App.Legacy;

/// <summary>At cleanup, moves and sets the views that their entities drive from the entities' state.</summary>
public sealed class SyncFromEntityToViewSystem : Feature
{
    public SyncFromEntityToViewSystem(CoreContext core, SceneObjectContext sceneObject) : base(nameof(SyncFromEntityToViewSystem))
    {
        Add(new SyncTransform(sceneObject));
        Add(new SyncViewObject(sceneObject));
    }

    public sealed class SyncTransform : ICleanupSystem
    {
        private readonly Group<SceneObjectEntity> _group;

        /// <summary>
        /// EntityControlled limits the group to views that follow their entity; others keep their
        /// own transform.
        /// </summary>
        public SyncTransform(SceneObjectContext sceneObject) =>
            _group = sceneObject.GetGroup(SceneObjectMatcher.AllOf(SceneObjectMatcher.EntityControlled, SceneObjectMatcher.LinkedCore, SceneObjectMatcher.Transform));

        public void Cleanup()
        {
            foreach (var twin in _group)
            {
                // The linked entity must exist and have a position and a rotation, since they are
                // read without a test.
                var core = twin.linkedCore.Entity!;
                var transform = twin.transform.Value!;
                transform.LocalPosition = core.position.Value;
                transform.LocalRotation = core.rotation.Value;
            }
        }
    }

    public sealed class SyncViewObject : ICleanupSystem
    {
        private readonly Group<SceneObjectEntity> _group;

        public SyncViewObject(SceneObjectContext sceneObject) =>
            _group = sceneObject.GetGroup(SceneObjectMatcher.AllOf(SceneObjectMatcher.EntityControlled, SceneObjectMatcher.LinkedCore, SceneObjectMatcher.ViewObject));

        public void Cleanup()
        {
            foreach (var twin in _group)
            {
                var core = twin.linkedCore.Entity!;
                var view = twin.viewObject.Value!;
                // State time and state are optional here: when the entity lacks one, the view
                // keeps its last value.
                if (core.hasStateTime)
                    view.StateTime = core.stateTime.Value;
                if (core.hasState)
                    view.State = core.state.Value;
            }
        }
    }

    public sealed class Factory : Factory<CoreContext, SceneObjectContext, SyncFromEntityToViewSystem>
    {
    }
}
