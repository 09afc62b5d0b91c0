namespace Ferrowind.Game.Framework.Messaging;

/// <summary>Wraps what a handler threw with the message and the handler it happened in.</summary>
public sealed class MessageHandlerException(Message msg, DelegateEventHandler handler, Exception inner)
    : Exception($"Handler {handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed on {msg.Type}", inner)
{
    public Message DeliveredMessage { get; } = msg;
}
