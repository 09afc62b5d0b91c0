using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using R3;

namespace Ferrowind.Game.Framework.Messaging;

public static class MessageCenterExtensions
{
    /// <summary>
    /// One message type as a stream: subscribing registers a handler, disposing unregisters it.
    /// </summary>
    public static Observable<Message> ObserveOn(this MessageCenter center, LogicMessageType msgType) =>
        Observable.Create<Message, (MessageCenter Center, LogicMessageType Type)>((center, msgType), static (observer, state) =>
        {
            DelegateEventHandler handler = observer.OnNext;
            state.Center.Register(state.Type, handler);
            return Disposable.Create(() => state.Center.UnRegister(state.Type, handler));
        });

    /// <summary>
    /// Registers a handler that is unregistered when <paramref name="owner"/> is destroyed or the
    /// returned handle is disposed, whichever comes first, so a reloaded scene never doubles it.
    /// </summary>
    public static IDisposable Register(this MessageCenter center, LogicMessageType msgType, DelegateEventHandler handler, EngineObject owner)
    {
        center.Register(msgType, handler);
        return new Registration(center, msgType, handler).AddTo(owner);
    }

    // Unregisters once: a second dispose must not remove another registration of the same handler.
    private sealed class Registration(MessageCenter center, LogicMessageType msgType, DelegateEventHandler handler) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            center.UnRegister(msgType, handler);
        }
    }
}
