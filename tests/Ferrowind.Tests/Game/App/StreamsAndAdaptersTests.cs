/*
 * Checks two seams between game code and engine: the message centre's observable streams and the
 * adapter that presents an engine transform as an ITransform. Messages are posted first and reach
 * subscribers when FrameUpdate runs, so each stream test posts, updates once and then compares
 * what arrived. The transform test reparents through the adapter and reads the engine objects
 * back. A headless host is created for each test and disposed after it.
 */
using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.App.Views;
using Ferrowind.Game.Entities.Views;
using Ferrowind.Game.Framework.Messaging;
using R3;

namespace Ferrowind.Tests.Game.App;

[Collection(EngineCollection.Name)]
public sealed class StreamsAndAdaptersTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATypedStreamPassesItsPayloadsNullForNoneAndAnErrorForAnotherType()
    {
        var center = MessageCenter.Instance;
        var payloads = new List<string?>();
        var errors = new List<Exception>();
        // R3 takes a separate callback for errors that do not end the stream. The wrong payload
        // type goes there as an InvalidCastException, and the "b" posted after the 7 is still
        // delivered.
        using var typed = center.ObserveOn<string>(LogicMessageType.PrintEsc).Subscribe(payloads.Add, errors.Add, _ => { });

        center.PostMessage(LogicMessageType.PrintEsc, "a");
        center.PostMessage(LogicMessageType.PrintEsc);
        center.PostMessage(LogicMessageType.PrintEsc, 7);
        center.PostMessage(LogicMessageType.PrintEsc, "b");
        center.FrameUpdate();

        Assert.Equal(["a", null, "b"], payloads);
        Assert.IsType<InvalidCastException>(Assert.Single(errors));
    }

    [Fact]
    public void TwoSubscriptionsGetTwoHandlersAndDisposingOneTwiceLeavesTheOther()
    {
        var center = MessageCenter.Instance;
        var seen = 0;
        var first = center.ObserveOn(LogicMessageType.PrintEsc).Subscribe(_ => seen++);
        // Adding 10 here and 1 above makes the total tell which handler ran: 10 means the second
        // alone, 11 both, 0 neither.
        using var second = center.ObserveOnUnsafe<string>(LogicMessageType.PrintEsc).Subscribe(_ => seen += 10);
        Assert.Equal(2, center.HandlerCount(LogicMessageType.PrintEsc));

        first.Dispose();
        // The repeated Dispose must not take away the remaining subscription's handler.
        first.Dispose();
        center.PostMessage(LogicMessageType.PrintEsc);
        center.FrameUpdate();

        Assert.Equal(10, seen);
    }

    [Fact]
    public void AnEngineTransformKeepsItsWorldPoseUnderANewParentAndRefusesAForeignOne()
    {
        var log = new CapturingLogSink();
        EngineLog.AddSink(log);
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(1f, 2f, 3f);
        var adapter = new EngineTransform(child.Transform);

        new EngineTransform(parent.Transform).AddChild(adapter);
        Assert.Same(parent.Transform, child.Transform.Parent);
        // The child stays at (1, 2, 3) in the world under a parent at (5, 0, 0), so its local
        // position has to become (-4, 2, 3).
        Assert.Equal(new Vector3(1f, 2f, 3f), adapter.Position);
        adapter.SetParent(new Foreign());
        // The log is shared, so the sink is taken off before the asserts, which might throw and
        // leave it attached.
        EngineLog.RemoveSink(log);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not an engine transform adapter"));
    }

    /// <summary>
    /// An ITransform with no engine transform behind it, which is all the adapter needs to refuse
    /// it as a parent.
    /// </summary>
    private sealed class Foreign : ITransform
    {
        public bool HasChanged => false;
        public Vector3 Position { get; set; }
        public Quaternion Rotation { get; set; }
        public Vector3 Scale { get; set; }
        public Vector3 LocalPosition { get; set; }
        public Quaternion LocalRotation { get; set; }
        public Vector3 LocalScale { get; set; }
        public Matrix4x4 LocalToWorldMatrix => Matrix4x4.Identity;
        public void AddChild(ITransform child) { }
        public void RemoveChild(ITransform child) { }
        public void SetParent(ITransform parent) { }
        public void SetPositionAndRotation(Vector3 position, Quaternion rotation) { }
        public void Dispose() { }
    }
}
