/*
 * Compares each non-guard monster's distance from a centre merged from the heroes with a radius,
 * and keeps the result in the monster's Deactivated flag. That flag is the only link between the
 * two halves: the detector writes it, and two reactive systems pass its changes on to the views.
 * They react to the flag on core entities of any kind, and reach a view through the scene-object
 * entity linked by core id.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Core;
using System.Numerics;

namespace Ferrowind.Game.App.Legacy;

/// <summary>
/// Switches monsters off beyond the recycle radius around the heroes and on again inside it, telling their views.
/// Guard-mode monsters are never switched off.
/// </summary>
public sealed class ActiveDeactiveMonsterSystem : Feature
{
    public ActiveDeactiveMonsterSystem(Contexts contexts, IConfig config) : base(nameof(ActiveDeactiveMonsterSystem))
    {
        // Added ahead of the two view systems so that they can pick up this pass's flag changes.
        Add(new RangeDetector(contexts.core, config));
        Add(new Deactive(contexts));
        Add(new Active(contexts));
    }

    public sealed class RangeDetector : IExecuteSystem
    {
        private readonly IConfig _config;
        private readonly Group<CoreEntity> _heroes;
        private readonly Group<CoreEntity> _monsters;

        public RangeDetector(CoreContext core, IConfig config)
        {
            _config = config;
            _heroes = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.Position));
            // Deactivated is not part of this matcher, so flipping it in Execute leaves the group
            // being iterated unchanged.
            _monsters = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Monster, CoreMatcher.Position).NoneOf(CoreMatcher.LogicGuardMonster));
        }

        public void Execute()
        {
            var radius = _config.RecycleRadius();
            _heroes.MergeRangesNoGC(out var center, ref radius);
            // Squared only after the merge, which takes the radius by reference and may change it.
            var limit = radius * radius;
            foreach (var monster in _monsters)
            {
                // A radius of 10 gives a limit of 100: a monster exactly 10 away stays on, one 11
                // away (121) goes off.
                var far = Vector3.DistanceSquared(monster.position.Value, center) > limit;
                if (monster.isDeactivated != far)
                    monster.isDeactivated = far;
            }
        }
    }

    /// <summary>Tells the view of each entity whose <c>Deactivated</c> flag was set.</summary>
    public sealed class Deactive(Contexts contexts) : ViewSwitch(contexts, deactivated: true);

    /// <summary>Tells the view of each entity whose <c>Deactivated</c> flag was cleared.</summary>
    public sealed class Active(Contexts contexts) : ViewSwitch(contexts, deactivated: false);

    public abstract class ViewSwitch : ReactiveSystem<CoreEntity>
    {
        private readonly SceneObjectContext _sceneObject;
        private readonly bool _deactivated;

        protected ViewSwitch(Contexts contexts, bool deactivated) : base(contexts.core)
        {
            _sceneObject = contexts.sceneObject;
            _deactivated = deactivated;
        }

        protected override Collector<CoreEntity> GetTrigger(Context<CoreEntity> context) =>
            context.CreateCollector(_deactivated ? CoreMatcher.Deactivated.Added() : CoreMatcher.Deactivated.Removed());

        /// <summary>
        /// Checks the flag again because it may have flipped back since collection; Execute needs
        /// the core id.
        /// </summary>
        protected override bool Filter(CoreEntity entity) => entity.hasCoreId && entity.isDeactivated == _deactivated;

        protected override void Execute(List<CoreEntity> entities)
        {
            foreach (var entity in entities)
            {
                // Entities without an enabled twin holding a view object are skipped, though their
                // flag stays as set.
                if (_sceneObject.GetEntityWithLinkedCore(entity.coreId.Value) is not { isEnabled: true, hasViewObject: true } twin)
                    continue;
                if (_deactivated) twin.viewObject.Value!.Deactive();
                else twin.viewObject.Value!.Active();
            }
        }
    }
}
