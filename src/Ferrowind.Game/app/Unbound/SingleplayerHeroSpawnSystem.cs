/*
 * Reacts to map entities that are hero spawners by creating a hero in the Core context and
 * forwarding broadcasts to it. GetTrigger collects the candidates, Filter checks them again,
 * Execute builds the hero and subscribes its relay, and TearDown ends the relay kept in
 * _subscription.
 */
using Ferrowind.Ecs.Collectors;
using Ferrowind.Ecs.Contexts;
using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.App.Unbound;

/// <summary>
/// Creates the hero's Core entity from a hero spawner's blueprint and relays broadcast messages to it. Nothing
/// installs it; it keeps the relay of the hero it spawned last.
/// </summary>
public sealed class SingleplayerHeroSpawnSystem : ReactiveSystem<MapEntity>, ITearDownSystem
{
    private readonly CoreContext _core;
    private readonly MessageCenter _messageCenter;
    private readonly ILogger _logger;
    private readonly CoreIdGenerator _ids;
    private IDisposable? _subscription;

    public SingleplayerHeroSpawnSystem(Contexts contexts, MessageCenter messageCenter, ILogger logger, CoreIdGenerator ids)
        : base(contexts.map)
    {
        _core = contexts.core;
        _messageCenter = messageCenter;
        _logger = logger;
        _ids = ids;
    }

    protected override Collector<MapEntity> GetTrigger(Context<MapEntity> context) =>
        context.CreateCollector(MapMatcher.AllOf(MapMatcher.HeroSpawner, MapMatcher.Spawner));

    /// <summary>
    /// Checked again because a collected entity may have lost a component before Execute runs, and
    /// Execute reads the spawner.
    /// </summary>
    protected override bool Filter(MapEntity entity) => entity.isHeroSpawner && entity.hasSpawner;

    protected override void Execute(List<MapEntity> entities)
    {
        foreach (var spawner in entities)
        {
            var hero = _core.CreateEntity();
            // With no blueprint the hero starts with nothing but its id.
            spawner.spawner.Blueprint?.CloneTo(hero);
            hero.AddCoreId(_ids.Next(CoreType.Hero));
            // The relay posts under a different message type than it listens to, so it does not
            // trigger itself. In R3 an error passed to the second handler does not end the
            // subscription.
            _subscription = _messageCenter.ObserveOn(LogicMessageType.BroadcastMessage)
                .Subscribe(
                    msg => _messageCenter.PostMessage(LogicMessageType.BroadcastMessageReceived, msg.Data, hero),
                    error => _logger.Exception(error, null),
                    _ => { });
        }
    }

    /// <summary>
    /// Null until a first hero has been spawned.
    /// </summary>
    public void TearDown() => _subscription?.Dispose();
}
