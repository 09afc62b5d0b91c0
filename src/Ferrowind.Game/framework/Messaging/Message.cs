using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Game.Framework.Messaging;

/// <summary>One queued message; its three values are fixed when it is made.</summary>
public sealed class Message
{
    public Message(LogicMessageType type, object? data, CoreEntity? sender)
    {
        Type = type;
        Data = data;
        Sender = sender;
    }

    public LogicMessageType Type { get; }

    /// <summary>The payload the type prescribes, or null; handlers read it through <see cref="DataAs{T}"/>.</summary>
    public object? Data { get; }

    /// <summary>The entity on whose behalf the message was posted; most posters leave it null.</summary>
    public CoreEntity? Sender { get; }

    /// <summary>The centre that queued or delivers the message; its logger hears about payload mismatches.</summary>
    internal MessageCenter? Center { get; set; }

    /// <summary>
    /// The payload as the <typeparamref name="T"/> the handler expects. A payload of another type is a
    /// poster's mistake: it is logged with the message type and both payload types, and the handler gets
    /// <c>default</c> instead of an invalid-cast error in the middle of delivery. No payload reads as
    /// <c>default</c> too, and is logged only when <typeparamref name="T"/> cannot be null (a plain value type),
    /// since then <c>default</c> would pass for a real value. Read a value payload that may be absent as
    /// <c>DataAs&lt;HeroCategory?&gt;()</c>.
    /// </summary>
    public T? DataAs<T>()
    {
        if (Data is T data)
            return data;
        if (Data is not null || default(T) is not null)
            (Center?.Logger ?? FallbackLogger.Instance).Error(
                $"Message {Type} carries {Data?.GetType().Name ?? "no payload"}, not the {Describe(typeof(T))} its handler reads; the handler gets the default.");
        return default;
    }

    private static string Describe(Type type) =>
        Nullable.GetUnderlyingType(type) is { } inner ? inner.Name + "?" : type.Name;

    public override string ToString() => $"{Type} ({Data?.GetType().Name ?? "no data"})";
}
