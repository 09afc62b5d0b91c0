using Ferrowind.Game.Entities;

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

    /// <summary>The payload the type prescribes, or null; handlers convert it themselves.</summary>
    public object? Data { get; }

    /// <summary>The entity on whose behalf the message was posted; most posters leave it null.</summary>
    public CoreEntity? Sender { get; }

    public override string ToString() => $"{Type} ({Data?.GetType().Name ?? "no data"})";
}
