using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Game.Framework.Messaging;

/// <summary>
/// The process-wide message bus. Posting only queues; <see cref="FrameUpdate"/> delivers once per
/// frame, so a message reaches its handlers zero to one frame after it is posted.
/// <para>A message whose type has only handlers marked <see cref="KeepsNoMessageAttribute"/> when it is delivered is
/// taken back afterwards and serves a later post, with its payload when that came from <see cref="TakePayload{T}"/>;
/// any other handler may keep what it is handed, and then nothing is taken back. So the hits and spawns of a fight
/// make no message records once their handlers are marked.</para>
/// </summary>
public sealed class MessageCenter
{
    private static readonly ConcurrentDictionary<MethodInfo, bool> MarkedKeepsNothing = new();

    // Each type's handlers in registration order. Delivery copies the list current at the start of a message into a
    // buffer of its own, so handlers registered or removed meanwhile change only later messages, and registering (an
    // actor per projectile) allocates nothing.
    private readonly Dictionary<LogicMessageType, List<DelegateEventHandler>> m_msgHandlers = new();
    private DelegateEventHandler[]?[] _snapshots = new DelegateEventHandler[]?[4];
    private int _sendDepth;
    private Queue<Message> m_msgQueue = new();
    private Queue<Message> _delivering = new();
    // How many handlers of each type may keep what they are handed (those without the mark).
    private readonly Dictionary<LogicMessageType, int> _keepers = new();
    // A taken-back message waits before it serves again (in Debug builds), so a read of one that was kept after all
    // throws (see Message) instead of reading a later post.
    private readonly DelayedSpares<Message> _spareMessages = new();
    private readonly Dictionary<Type, Stack<ReusablePayload>> _sparePayloads = new();
    private readonly Dictionary<Type, Stack<object>> _spareBoxes = new();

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
        if (MayKeep(handler))
            _keepers[msgType] = _keepers.GetValueOrDefault(msgType) + 1;
    }

    public void UnRegister(LogicMessageType msgType, DelegateEventHandler handler)
    {
        if (handler is null || !m_msgHandlers.TryGetValue(msgType, out var list))
            return;
        // An emptied type keeps its entry.
        if (list.Remove(handler) && MayKeep(handler))
            _keepers[msgType]--;
    }

    public void UnRegisterAll(LogicMessageType msgType)
    {
        m_msgHandlers.Remove(msgType);
        _keepers.Remove(msgType);
    }

    /// <summary>Whether a message of the type delivered now would be taken back: none of its handlers may keep it.</summary>
    public bool TakesBack(LogicMessageType msgType) => _keepers.GetValueOrDefault(msgType) == 0;

    // Equal handlers share their method, so a removed handler answers as its registration did.
    private static bool MayKeep(DelegateEventHandler handler) =>
        !handler.HasSingleTarget || !MarkedKeepsNothing.GetOrAdd(handler.Method, static m => m.IsDefined(typeof(KeepsNoMessageAttribute), false));

    /// <summary>
    /// A payload record as a new one, from the centre's spares when one is free. Fill it, post it and keep no
    /// reference: it is taken back once every message carrying it was delivered to handlers that keep nothing.
    /// </summary>
    public T TakePayload<T>() where T : ReusablePayload, new()
    {
        if (_sparePayloads.TryGetValue(typeof(T), out var spares) && spares.TryPop(out var spare))
            return (T)spare;
        return new T { Owner = this };
    }

    public int HandlerCount(LogicMessageType msgType) =>
        m_msgHandlers.TryGetValue(msgType, out var list) ? list.Count : 0;

    public void PostMessage(LogicMessageType msgType, object? msgData = null, CoreEntity? sender = null) =>
        Post(msgType, msgData, sender, boxedHere: false);

    private void Post(LogicMessageType msgType, object? msgData, CoreEntity? sender, bool boxedHere)
    {
        Message msg;
        if (_spareMessages.TryTake(out var spare))
        {
            msg = spare;
            msg.Refill(msgType, msgData, sender);
        }
        else
        {
            msg = Message.MadeBy(this, msgType, msgData, sender);
        }
        msg.BoxedBySender = boxedHere;
        if (msgData is ReusablePayload payload && ReferenceEquals(payload.Owner, this))
            payload.Carriers++;
        m_msgQueue.Enqueue(msg);
    }

    /// <summary>
    /// As <see cref="PostMessage"/> with a value payload (an id, a count): the box comes from the centre's spares and
    /// goes back with its message when that is taken back, so handlers that keep nothing see no box made per post.
    /// </summary>
    public void PostValue<T>(LogicMessageType msgType, T value, CoreEntity? sender = null) where T : struct
    {
        object box;
        if (_spareBoxes.TryGetValue(typeof(T), out var boxes) && boxes.TryPop(out var spare))
        {
            box = spare;
            Unsafe.Unbox<T>(box) = value;
        }
        else
        {
            box = value;
        }
        Post(msgType, box, sender, boxedHere: true);
    }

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
                Delivered(msg, Deliver(msg));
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
    public void SendMessage(Message msg) => Deliver(msg);

    // True when no handler that got the message may have kept it: none but marked ones, and none of them threw (the
    // logged error holds the message).
    private bool Deliver(Message msg)
    {
        if (!m_msgHandlers.TryGetValue(msg.Type, out var list) || list.Count == 0)
            return true;
        var clean = _keepers.GetValueOrDefault(msg.Type) == 0;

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
                    clean = false;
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
        return clean;
    }

    // After its delivery from the queue: a message the centre made is taken back when nobody may hold it, and its
    // payload with the last message carrying it. A payload that reached a keeper stays its keeper's.
    private void Delivered(Message msg, bool clean)
    {
        if (!msg.Spare || !ReferenceEquals(msg.Center, this))
            return;
        if (msg.Data is ReusablePayload payload && ReferenceEquals(payload.Owner, this))
        {
            payload.Carriers--;
            if (!clean)
                payload.Kept = true;
            else if (payload.Carriers == 0 && !payload.Kept)
                TakeBack(payload);
        }
        if (!clean)
            return;
        if (msg.BoxedBySender && msg.Data is { } box)
        {
            if (!_spareBoxes.TryGetValue(box.GetType(), out var boxes))
                _spareBoxes[box.GetType()] = boxes = new Stack<object>();
            boxes.Push(box);
        }
        msg.TakeBack();
        _spareMessages.Give(msg);
    }

    private void TakeBack(ReusablePayload payload)
    {
        payload.Clear();
        var type = payload.GetType();
        if (!_sparePayloads.TryGetValue(type, out var spares))
            _sparePayloads[type] = spares = new Stack<ReusablePayload>();
        spares.Push(payload);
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
        _keepers.Clear();
        m_msgQueue.Clear();
    }

    public void CleanMessage() => m_msgQueue.Clear();
}
