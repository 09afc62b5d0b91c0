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
    /// As <see cref="ObserveOn(MessageCenter, LogicMessageType)"/>, for a subscriber that reads each message and its
    /// payload only while it is delivered (<see cref="KeepsNoMessageAttribute"/>): its handler is marked, so messages
    /// that reach only it and other marked handlers are taken back after delivery.
    /// </summary>
    public static Observable<Message> ObserveOnTransient(this MessageCenter center, LogicMessageType msgType) =>
        Observable.Create<Message, (MessageCenter Center, LogicMessageType Type)>((center, msgType), static (observer, state) =>
        {
            DelegateEventHandler handler = new Forwarder(observer).Deliver;
            state.Center.Register(state.Type, handler);
            return Disposable.Create(() => state.Center.UnRegister(state.Type, handler));
        });

    private sealed class Forwarder(Observer<Message> observer)
    {
        [KeepsNoMessage]
        public void Deliver(Message msg) => observer.OnNext(msg);
    }

    /// <summary>
    /// The payloads of one message type as <typeparamref name="T"/>: an absent payload arrives as null, a payload
    /// of another type goes to the stream's error path (the subscription lives on). Each message's type is first
    /// handed to the type-check hook.
    /// </summary>
    public static Observable<T?> ObserveOn<T>(this MessageCenter center, LogicMessageType msgType) where T : class =>
        Payloads<T>(center, msgType, validate: true);

    /// <summary>As <see cref="ObserveOn{T}"/>, without the type-check hook.</summary>
    public static Observable<T?> ObserveOnUnsafe<T>(this MessageCenter center, LogicMessageType msgType) where T : class =>
        Payloads<T>(center, msgType, validate: false);

    private static Observable<T?> Payloads<T>(MessageCenter center, LogicMessageType msgType, bool validate) where T : class =>
        Observable.Create<T?, (MessageCenter Center, LogicMessageType Type, bool Validate)>((center, msgType, validate), static (observer, state) =>
        {
            DelegateEventHandler handler = msg =>
            {
                if (state.Validate)
                    Tools.Tool.ValidateMessageType(msg.Type, state.Type);
                switch (msg.Data)
                {
                    case null:
                        observer.OnNext(null);
                        break;
                    case T payload:
                        observer.OnNext(payload);
                        break;
                    default:
                        observer.OnErrorResume(new InvalidCastException(
                            $"{msg.Type} carries a {msg.Data.GetType().Name}, not a {typeof(T).Name}."));
                        break;
                }
            };
            state.Center.Register(state.Type, handler);
            return Disposable.Create(() => state.Center.UnRegister(state.Type, handler));
        });

    /// <summary>
    /// Registers a handler that is unregistered when <paramref name="owner"/> is destroyed or the
    /// returned handle is disposed, whichever comes first, so a reloaded scene never doubles it.
    /// </summary>
    public static IDisposable Register(this MessageCenter center, LogicMessageType msgType, DelegateEventHandler handler, EngineObject owner) =>
        center.Subscribe(msgType, handler).AddTo(owner);

    /// <summary>
    /// Registers a handler until the returned handle is disposed: for objects the container or the hub makes,
    /// which dispose their handles with themselves. Delivery is the centre's own (in registration order, a
    /// throwing handler logged), unlike a subscription to <see cref="ObserveOn(MessageCenter, LogicMessageType)"/>.
    /// </summary>
    public static IDisposable Subscribe(this MessageCenter center, LogicMessageType msgType, DelegateEventHandler handler)
    {
        center.Register(msgType, handler);
        return new Registration(center, msgType, handler);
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
