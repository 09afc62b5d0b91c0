/*
 * Watches the group of scene twins that have both a view instance and a linked Core entity, and
 * announces a twin joining it when that Core entity carries the hero flag.
 */
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.App.Systems;

/// <summary>Posts <c>MainHeroCreated</c> with the hero's Core entity each time the hero's view is linked.</summary>
public sealed class SetMainHeroSystem : IInitializeSystem, ITearDownSystem
{
    private readonly MessageCenter _messageCenter;
    private readonly Group<SceneObjectEntity> _linked;
    private IDisposable? _subscription;

    public SetMainHeroSystem(MessageCenter messageCenter, SceneObjectContext context)
    {
        _messageCenter = messageCenter;
        _linked = context.GetGroup(SceneObjectMatcher.AllOf(SceneObjectMatcher.ObjectInstance, SceneObjectMatcher.LinkedCore));
    }

    /// <summary>
    /// Only twins that join after this call are seen, so it has to run before the hero's view is
    /// linked; the hero flag must also be set by then, as it is tested once, on joining.
    /// </summary>
    public void Initialize() =>
        _subscription = _linked.OnEntityAddedObservable().Subscribe(this, static (added, self) =>
        {
            if (added.Entity.linkedCore.Entity is { isHero: true } hero)
                self._messageCenter.PostMessage(LogicMessageType.MainHeroCreated, hero);
        });

    public void TearDown() => _subscription?.Dispose();
}
