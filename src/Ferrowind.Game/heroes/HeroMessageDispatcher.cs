using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Routes the hero messages: passes spawn requests on as <c>TryToSpawnActorWhitContinuedBuff</c> and relays the
/// input messages as their requests. Its handlers go when the scene's container is disposed.
/// </summary>
public sealed class HeroMessageDispatcher : IDisposable
{
    private readonly MessageCenter _messageCenter;
    private readonly CompositeDisposable _registrations = new();

    public HeroMessageDispatcher(MessageCenter messageCenter)
    {
        _messageCenter = messageCenter;
        Relay(LogicMessageType.TryToSpawnActor, LogicMessageType.TryToSpawnActorWhitContinuedBuff, requireData: true);
        Relay(LogicMessageType.TriggerMove, LogicMessageType.TryToUpdateDestination);
        Relay(LogicMessageType.TriggerDirMove, LogicMessageType.TryToUpdateMoveDir);
        Relay(LogicMessageType.TriggerSkill, LogicMessageType.TryToLaunchSkill);
        Relay(LogicMessageType.TriggerOpenGpe, LogicMessageType.TryToOpenGpe);
    }

    public void Dispose() => _registrations.Dispose();

    private void Relay(LogicMessageType from, LogicMessageType to, bool requireData = false) =>
        _messageCenter.ObserveOn(from)
            .Where(requireData, static (msg, required) => !required || msg.Data is not null)
            .Subscribe((this, to), static (msg, state) => state.Item1._messageCenter.PostMessage(state.to, msg.Data))
            .AddTo(_registrations);
}
