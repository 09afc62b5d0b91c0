using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Framework.Logging;

namespace Ferrowind.Tests.Game.Framework.Messaging;

/// <summary>
/// The centre takes a delivered message back, with a payload from its spares, only when every handler it reached is
/// marked as keeping nothing; whatever reached any other handler stays as it was delivered.
/// </summary>
public sealed class MessageReuseTests
{
    private readonly MessageCenter _center = new();

    private sealed class Listener
    {
        public readonly List<Message> Messages = new();
        public readonly List<object?> Payloads = new();
        public readonly List<int> Values = new();

        [KeepsNoMessage]
        public void Reads(Message msg) => Values.Add(msg.DataAs<HpChangeData>()?.ChangeValue ?? -1);

        public void Keeps(Message msg)
        {
            Messages.Add(msg);
            Payloads.Add(msg.Data);
        }

        [KeepsNoMessage]
        public void Counts(Message msg) => Values.Add(msg.Data is null ? 0 : 1);

        [KeepsNoMessage]
        public void KeepsThoughMarked(Message msg) => Messages.Add(msg);

        [KeepsNoMessage]
        public void Throws(Message msg) => throw new InvalidOperationException("boom");
    }

    // Posts an EnemyChangeHp carrying a spare payload of the value and delivers it; the message comes back with it.
    private (Message? Message, HpChangeData Payload) Hit(int value, Listener listener)
    {
        var data = _center.TakePayload<HpChangeData>();
        data.ChangeValue = value;
        data.IsCritical = true;
        Message? delivered = null;
        DelegateEventHandler spy = [KeepsNoMessage] (msg) => delivered = msg;
        _center.Register(LogicMessageType.EnemyChangeHp, spy);
        _center.PostMessage(LogicMessageType.EnemyChangeHp, data);
        _center.FrameUpdate();
        _center.UnRegister(LogicMessageType.EnemyChangeHp, spy);
        return (delivered, data);
    }

    [Fact]
    public void Messages_and_payloads_seen_only_by_marked_handlers_serve_later_posts_as_new_ones()
    {
        var listener = new Listener();
        _center.Register(LogicMessageType.EnemyChangeHp, listener.Reads);
        Assert.True(_center.TakesBack(LogicMessageType.EnemyChangeHp));

        var payloads = new HashSet<HpChangeData>(ReferenceEqualityComparer.Instance);
        var messages = new HashSet<Message>(ReferenceEqualityComparer.Instance);
        for (var i = 1; i <= 600; i++)
        {
            var (message, payload) = Hit(i, listener);
            payloads.Add(payload);
            messages.Add(message!);
        }

        Assert.Equal(Enumerable.Range(1, 600), listener.Values);
        Assert.Single(payloads);
        // Debug builds let a message rest behind a few hundred others before it serves again.
        Assert.True(messages.Count < 300, $"{messages.Count} messages made for 600 posts");
        // A spare payload comes back as a new record.
        var again = _center.TakePayload<HpChangeData>();
        Assert.Same(payloads.Single(), again);
        Assert.Equal(0, again.ChangeValue);
        Assert.False(again.IsCritical);
    }

    public static TheoryData<string> Keepers => ["unmarked method", "unmarked lambda", "two handlers in one delegate", "marked but throws"];

    [Theory]
    [MemberData(nameof(Keepers))]
    public void Whatever_reaches_a_handler_that_may_keep_it_is_never_taken_back(string keeper)
    {
        var listener = new Listener();
        _center.Logger = new RecordingLogger();
        var kept = new List<Message>();
        DelegateEventHandler handler = keeper switch
        {
            "unmarked method" => listener.Keeps,
            "unmarked lambda" => msg => listener.Keeps(msg),
            "two handlers in one delegate" => (DelegateEventHandler)listener.Reads + listener.Keeps,
            _ => listener.Throws,
        };
        _center.Register(LogicMessageType.EnemyChangeHp, handler);
        Assert.Equal(keeper == "marked but throws", _center.TakesBack(LogicMessageType.EnemyChangeHp));

        var first = Hit(5, listener);
        for (var i = 0; i < 600; i++)
            Hit(100 + i, listener);

        // The first message and its record read as they were delivered, and no later post got them.
        Assert.Equal(LogicMessageType.EnemyChangeHp, first.Message!.Type);
        Assert.Same(first.Payload, first.Message.Data);
        Assert.Equal(5, first.Payload.ChangeValue);
        Assert.NotSame(first.Payload, _center.TakePayload<HpChangeData>());
    }

    [Fact]
    public void Taking_the_last_keeper_away_lets_the_next_messages_be_taken_back()
    {
        var listener = new Listener();
        _center.Register(LogicMessageType.EnemyChangeHp, listener.Reads);
        _center.Register(LogicMessageType.EnemyChangeHp, listener.Keeps);
        Assert.False(_center.TakesBack(LogicMessageType.EnemyChangeHp));
        _center.UnRegister(LogicMessageType.EnemyChangeHp, listener.Keeps);
        Assert.True(_center.TakesBack(LogicMessageType.EnemyChangeHp));
        _center.Register(LogicMessageType.EnemyChangeHp, listener.Keeps);
        _center.UnRegisterAll(LogicMessageType.EnemyChangeHp);
        Assert.True(_center.TakesBack(LogicMessageType.EnemyChangeHp));
    }

    [Fact]
    public void A_payload_posted_again_by_a_handler_comes_back_only_after_its_last_message()
    {
        var relayed = new List<int>();
        DelegateEventHandler relay = [KeepsNoMessage] (msg) => _center.PostMessage(LogicMessageType.HeroChangeHp, msg.Data);
        DelegateEventHandler last = [KeepsNoMessage] (msg) => relayed.Add(((HpChangeData)msg.Data!).ChangeValue);
        _center.Register(LogicMessageType.EnemyChangeHp, relay);
        _center.Register(LogicMessageType.HeroChangeHp, last);

        var data = _center.TakePayload<HpChangeData>();
        data.ChangeValue = 42;
        _center.PostMessage(LogicMessageType.EnemyChangeHp, data);
        _center.FrameUpdate();
        // Still on its way: a new take gets another record.
        Assert.NotSame(data, _center.TakePayload<HpChangeData>());
        _center.FrameUpdate();

        Assert.Equal([42], relayed);
        Assert.Same(data, _center.TakePayload<HpChangeData>());
    }

    [Fact]
    public void Dropped_messages_and_records_made_with_new_stay_with_whoever_holds_them()
    {
        var listener = new Listener();
        _center.Register(LogicMessageType.EnemyChangeHp, listener.Reads);
        var made = new HpChangeData { ChangeValue = 3 };
        _center.PostMessage(LogicMessageType.EnemyChangeHp, made);
        var dropped = _center.TakePayload<HpChangeData>();
        _center.PostMessage(LogicMessageType.EnemyChangeHp, dropped);
        Assert.Equal(1, _center.DropQueued(LogicMessageType.EnemyChangeHp) - 1);
        _center.PostMessage(LogicMessageType.EnemyChangeHp, made);
        _center.FrameUpdate();

        Assert.Equal([3], listener.Values);
        Assert.Equal(3, made.ChangeValue);
        var next = _center.TakePayload<HpChangeData>();
        Assert.NotSame(made, next);
        Assert.NotSame(dropped, next);
    }

    [Fact]
    public void A_value_posted_in_a_spare_box_reads_as_posted_and_a_kept_box_keeps_its_value()
    {
        var read = new List<uint>();
        DelegateEventHandler reads = [KeepsNoMessage] (msg) => read.Add(msg.DataAs<uint>());
        _center.Register(LogicMessageType.BulletDestroy, reads);
        for (var id = 1u; id <= 400; id++)
        {
            _center.PostValue(LogicMessageType.BulletDestroy, id);
            _center.FrameUpdate();
        }
        Assert.Equal(Enumerable.Range(1, 400).Select(i => (uint)i), read);

        var kept = new List<object?>();
        DelegateEventHandler keeps = msg => kept.Add(msg.Data);
        _center.Register(LogicMessageType.BulletDestroy, keeps);
        _center.PostValue(LogicMessageType.BulletDestroy, 7u);
        _center.FrameUpdate();
        _center.UnRegister(LogicMessageType.BulletDestroy, keeps);
        for (var id = 100u; id < 400; id++)
        {
            _center.PostValue(LogicMessageType.BulletDestroy, id);
            _center.FrameUpdate();
        }
        Assert.Equal(7u, Assert.Single(kept));

        read.Capacity = read.Count + 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var id = 0u; id < 100; id++)
        {
            _center.PostValue(LogicMessageType.BulletDestroy, id);
            _center.FrameUpdate();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

#if DEBUG
    [Fact]
    public void A_marked_handler_that_keeps_its_message_after_all_fails_on_its_next_read()
    {
        var listener = new Listener();
        _center.Register(LogicMessageType.EnemyChangeHp, listener.KeepsThoughMarked);
        Hit(1, listener);
        var kept = Assert.Single(listener.Messages);

        var error = Assert.Throws<InvalidOperationException>(() => kept.Data);
        Assert.Contains("EnemyChangeHp", error.Message);
        Assert.Contains("KeepsNoMessage", error.Message);
    }
#endif

    [Fact]
    public void Steady_hits_to_handlers_that_keep_nothing_allocate_nothing()
    {
        var listener = new Listener();
        _center.Register(LogicMessageType.EnemyChangeHp, listener.Reads);
        _center.Register(LogicMessageType.ShakeCamera, listener.Counts);
        void Frame(int i)
        {
            var hit = _center.TakePayload<HpChangeData>();
            hit.ChangeValue = i;
            _center.PostMessage(LogicMessageType.EnemyChangeHp, hit);
            var shake = _center.TakePayload<ShakeCameraData>();
            shake.ShakeType = CameraShakeType.Small;
            _center.PostMessage(LogicMessageType.ShakeCamera, shake);
            _center.FrameUpdate();
        }
        for (var i = 0; i < 400; i++)
            Frame(i);
        listener.Values.Clear();
        listener.Values.Capacity = 1000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public static TheoryData<Type> Payloads => [typeof(HpChangeData), typeof(ShakeCameraData), typeof(SpawnActorData)];

    [Theory]
    [MemberData(nameof(Payloads))]
    public void A_cleared_payload_is_a_new_record_in_every_field(Type type)
    {
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.DeclaringType != typeof(ReusablePayload)).ToArray();
        var used = (ReusablePayload)Activator.CreateInstance(type)!;
        var fresh = Activator.CreateInstance(type)!;
        foreach (var field in fields)
            field.SetValue(used, Some(field.FieldType));
        foreach (var field in fields)
            Assert.NotEqual(field.GetValue(fresh), field.GetValue(used));

        typeof(ReusablePayload).GetMethod("Clear", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(used, null);

        foreach (var field in fields)
            Assert.True(Equals(field.GetValue(fresh), field.GetValue(used)), $"{type.Name}.{field.Name} after a clear: {field.GetValue(used)}");
    }

    private static object Some(Type type)
    {
        if (type == typeof(bool)) return true;
        if (type == typeof(int)) return 7;
        if (type == typeof(uint)) return 7u;
        if (type == typeof(float)) return 3f;
        if (type == typeof(Vector3)) return new Vector3(1f, 2f, 3f);
        if (type == typeof(Quaternion)) return new Quaternion(0.5f, 0.5f, 0.5f, 0.5f);
        if (type.IsEnum) return Enum.ToObject(type, 1);
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}
