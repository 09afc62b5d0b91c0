namespace Ferrowind.Game.Framework.Messaging;

/// <summary>
/// On a message handler (a method or a lambda): the handler reads its message and the payload only while it runs. It
/// keeps neither past its return, in a field, a list, a closure, a routine or a timer; it may post the payload again.
/// When every handler a message reaches is so marked, the centre takes the message back after delivery, and its
/// payload too if the payload came from the centre's spares (<see cref="MessageCenter.TakePayload{T}"/>). A handler
/// without the mark may keep whatever it is handed.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class KeepsNoMessageAttribute : Attribute;
