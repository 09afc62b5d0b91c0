using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Game.Framework.Messaging;

/// <summary>
/// One queued message; its three values are fixed when it is posted. A message the centre made is taken back once it
/// has been delivered to handlers that all keep nothing (<see cref="KeepsNoMessageAttribute"/>) and serves a later
/// post; one that reached any other handler is never taken back, so a handler may keep it.
/// </summary>
public sealed class Message
{
    private LogicMessageType _type;
    private object? _data;
    private CoreEntity? _sender;
#if DEBUG
    private bool _takenBack;
#endif

    public Message(LogicMessageType type, object? data, CoreEntity? sender)
    {
        _type = type;
        _data = data;
        _sender = sender;
    }

    public LogicMessageType Type
    {
        get
        {
            CheckLive();
            return _type;
        }
    }

    /// <summary>The payload the type prescribes, or null; handlers read it through <see cref="DataAs{T}"/>.</summary>
    public object? Data
    {
        get
        {
            CheckLive();
            return _data;
        }
    }

    /// <summary>The entity on whose behalf the message was posted; most posters leave it null.</summary>
    public CoreEntity? Sender
    {
        get
        {
            CheckLive();
            return _sender;
        }
    }

    /// <summary>The centre that queued or delivers the message; its logger hears about payload mismatches.</summary>
    internal MessageCenter? Center { get; set; }

    /// <summary>Made by the centre's post, so the centre may take it back after delivery.</summary>
    internal bool Spare { get; private init; }

    /// <summary>The payload is a boxed value the centre owns (<see cref="MessageCenter.PostValue{T}"/>).</summary>
    internal bool BoxedBySender { get; set; }

    internal static Message MadeBy(MessageCenter center, LogicMessageType type, object? data, CoreEntity? sender) =>
        new(type, data, sender) { Center = center, Spare = true };

    /// <summary>A taken-back message made ready for its next post.</summary>
    internal void Refill(LogicMessageType type, object? data, CoreEntity? sender)
    {
        _type = type;
        _data = data;
        _sender = sender;
#if DEBUG
        _takenBack = false;
#endif
    }

    /// <summary>Lets go of the payload and the sender while the message waits for its next post.</summary>
    internal void TakeBack()
    {
        _data = null;
        _sender = null;
#if DEBUG
        _takenBack = true;
#endif
    }

    // Debug builds catch a handler marked as keeping nothing that kept its message after all: a taken-back message
    // waits a while before it is posted again, and any read of it meanwhile throws.
    [System.Diagnostics.Conditional("DEBUG")]
    private void CheckLive()
    {
#if DEBUG
        if (_takenBack)
            throw new InvalidOperationException(
                $"A {_type} message was read after its delivery ended, but every handler of its type is marked [KeepsNoMessage]: one of them kept it.");
#endif
    }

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
        var payload = Data;
        if (payload is T data)
            return data;
        if (payload is not null || default(T) is not null)
            (Center?.Logger ?? FallbackLogger.Instance).Error(
                $"Message {Type} carries {payload?.GetType().Name ?? "no payload"}, not the {Describe(typeof(T))} its handler reads; the handler gets the default.");
        return default;
    }

    private static string Describe(Type type) =>
        Nullable.GetUnderlyingType(type) is { } inner ? inner.Name + "?" : type.Name;

    public override string ToString() => $"{_type} ({_data?.GetType().Name ?? "no data"})";
}
