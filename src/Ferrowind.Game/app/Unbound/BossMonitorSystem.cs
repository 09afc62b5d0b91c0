using Ferrowind.Ecs.Systems;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.App.Unbound;

/// <summary>
/// Turns a boss's defeat into the spawn-all signal of the older map element model. Nothing installs it; from its
/// construction to its tear-down every <c>DefeatBoss</c> sets the signal to <see cref="SpawnSignal.BossDied"/>.
/// </summary>
public sealed class BossMonitorSystem : ITearDownSystem
{
    private readonly IDisposable _subscription;

    public BossMonitorSystem(MapContext map, MessageCenter messageCenter) =>
        _subscription = messageCenter.ObserveOn(LogicMessageType.DefeatBoss)
            .Subscribe(map, static (_, context) => context.ReplaceSpawnAllEvent(SpawnSignal.BossDied));

    public void TearDown() => _subscription.Dispose();
}
