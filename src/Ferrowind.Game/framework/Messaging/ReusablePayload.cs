namespace Ferrowind.Game.Framework.Messaging;

/// <summary>
/// A payload record the message centre can hand out again (<see cref="MessageCenter.TakePayload{T}"/>): once every
/// message that carried it has been delivered to handlers marked <see cref="KeepsNoMessageAttribute"/>, it goes back
/// to the centre's spares with <see cref="Clear"/>. A record made with <c>new</c> is never taken back; nor is one that
/// reached a handler that may keep it, or whose message was dropped.
/// </summary>
public abstract class ReusablePayload
{
    /// <summary>The centre whose spares the record came from; null for a record made with <c>new</c>.</summary>
    internal MessageCenter? Owner { get; set; }

    /// <summary>Queued messages that carry the record.</summary>
    internal int Carriers { get; set; }

    /// <summary>The record reached a handler that may keep it: it is never taken back.</summary>
    internal bool Kept { get; set; }

    /// <summary>Puts every field back to a new record's values.</summary>
    protected internal abstract void Clear();
}
