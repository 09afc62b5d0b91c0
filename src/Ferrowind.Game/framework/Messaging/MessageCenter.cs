using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Game.Framework.Messaging;

/// <summary>
/// The process-wide message bus. Posting only queues; <see cref="FrameUpdate"/> delivers once per
/// frame, so a message reaches its handlers zero to one frame after it is posted.
/// </summary>
public sealed class MessageCenter
{
    // Each type's handlers in registration order. Delivery copies the list current at the start of a message into a
    // buffer of its own, so handlers registered or removed meanwhile change only later messages, and registering (an
    // actor per projectile) allocates nothing.
    private readonly Dictionary<LogicMessageType, List<DelegateEventHandler>> m_msgHandlers = new();
    private DelegateEventHandler[]?[] _snapshots = new DelegateEventHandler[]?[4];
    private int _sendDepth;
    private Queue<Message> m_msgQueue = new();
    private Queue<Message> _delivering = new();

    /// <summary>Where a throwing handler is reported; <see cref="FallbackLogger"/> until one is bound.</summary>
    public ILogger? Logger { get; set; }

    public static MessageCenter Instance => Singleton<MessageCenter>.Instance;

    public int QueuedCount => m_msgQueue.Count;

    public void Register(LogicMessageType msgType, DelegateEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_msgHandlers.TryGetValue(msgType, out var list))
            m_msgHandlers[msgType] = list = new List<DelegateEventHandler>();
        list.Add(handler);
    }

    public void UnRegister(LogicMessageType msgType, DelegateEventHandler handler)
    {
        if (handler is null || !m_msgHandlers.TryGetValue(msgType, out var list))
            return;
        // An emptied type keeps its entry.
        list.Remove(handler);
    }

    public void UnRegisterAll(LogicMessageType msgType) => m_msgHandlers.Remove(msgType);

    public int HandlerCount(LogicMessageType msgType) =>
        m_msgHandlers.TryGetValue(msgType, out var list) ? list.Count : 0;

    public void PostMessage(LogicMessageType msgType, object? msgData = null, CoreEntity? sender = null) =>
        m_msgQueue.Enqueue(new Message(msgType, msgData, sender) { Center = this });

    /// <summary>
    /// Delivers every message queued when the call started, in posting order. Messages posted by
    /// handlers wait for the next call.
    /// </summary>
    public void FrameUpdate()
    {
        if (m_msgQueue.Count == 0)
            return;

        // Swap the queues: the one being delivered is the snapshot, the empty one takes new posts.
        (_delivering, m_msgQueue) = (m_msgQueue, _delivering);
        try
        {
            while (_delivering.TryDequeue(out var msg))
                SendMessage(msg);
        }
        finally
        {
            // Only reachable with leftovers if a logger itself threw; keep their order ahead of newer posts.
            if (_delivering.Count > 0)
            {
                while (m_msgQueue.TryDequeue(out var later))
                    _delivering.Enqueue(later);
                (_delivering, m_msgQueue) = (m_msgQueue, _delivering);
            }
        }
    }

    /// <summary>Delivers one message to the handlers its type has at this moment.</summary>
    public void SendMessage(Message msg)
    {
        if (!m_msgHandlers.TryGetValue(msg.Type, out var list) || list.Count == 0)
            return;

        msg.Center ??= this;
        var count = list.Count;
        // One copy buffer per nesting depth (a handler may send a message itself), kept for the next messages.
        var depth = _sendDepth++;
        if (depth >= _snapshots.Length)
            Array.Resize(ref _snapshots, _snapshots.Length * 2);
        var handlers = _snapshots[depth];
        if (handlers is null || handlers.Length < count)
            _snapshots[depth] = handlers = new DelegateEventHandler[Math.Max(count, (handlers?.Length ?? 4) * 2)];
        list.CopyTo(handlers);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var handler = handlers[i];
                try
                {
                    handler(msg);
                }
                catch (Exception ex)
                {
                    // A faulty receiver must not silence the others or the rest of the frame's messages.
                    (Logger ?? FallbackLogger.Instance).Exception(
                        new MessageHandlerException(msg, handler, ex), null);
                }
            }
        }
        finally
        {
            Array.Clear(handlers, 0, count);
            _sendDepth--;
        }
    }

    /// <summary>
    /// Removes every message of the types that waits for delivery, also the rest of a delivery under way, in one pass
    /// over each queue; the others keep their order. Returns how many went.
    /// </summary>
    public int DropQueued(params ReadOnlySpan<LogicMessageType> msgTypes) => Drop(m_msgQueue, msgTypes) + Drop(_delivering, msgTypes);

    private static int Drop(Queue<Message> queue, ReadOnlySpan<LogicMessageType> msgTypes)
    {
        var dropped = 0;
        for (var n = queue.Count; n > 0; n--)
        {
            var msg = queue.Dequeue();
            if (IsAmong(msg.Type, msgTypes))
                dropped++;
            else
                queue.Enqueue(msg);
        }
        return dropped;
    }

    private static bool IsAmong(LogicMessageType type, ReadOnlySpan<LogicMessageType> types)
    {
        foreach (var t in types)
            if (t == type)
                return true;
        return false;
    }

    public void Clear()
    {
        m_msgHandlers.Clear();
        m_msgQueue.Clear();
    }

    public void CleanMessage() => m_msgQueue.Clear();
}
