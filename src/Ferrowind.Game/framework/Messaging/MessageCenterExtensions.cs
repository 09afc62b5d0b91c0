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
}
