/*
 * Checks that a pointer event trigger passes each raised event to the stream of its own kind,
 * refuses events while it is switched off, and completes its streams when its object is destroyed.
 * Subscribers write into one log, so a single comparison covers routing, order and completion.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Tests.Engine.Input;

[Collection(EngineCollection.Name)]
public sealed class PointerEventTriggerTests
{
    [Fact]
    public void EventsReachOnlyTheirOwnStreamWhileTheTriggerListensAndEndWithItsObject()
    {
        using var host = new HeadlessHost();
        var button = new GameObject("button");
        var trigger = button.AddComponent<PointerEventTrigger>();
        var log = new List<string>();
        // The second delegate is the completion handler, which is how the end of the stream gets
        // into the log.
        trigger.OnDragAsObservable().Subscribe(e => log.Add($"drag {e.Delta.X}"), _ => log.Add("drag ended"));
        trigger.OnEndDragAsObservable().Subscribe(_ => log.Add("end drag"));
        trigger.OnMoveAsObservable().Subscribe(e => log.Add($"move {e.MoveVector.Y}"), _ => log.Add("move ended"));
        var drag = new PointerEventData { Delta = new Vector2(3f, 0f) };

        // Raise answers whether the trigger took the event, not whether a subscriber exists.
        Assert.True(trigger.Raise(PointerEventKind.Drag, drag));
        Assert.True(trigger.Raise(PointerEventKind.Drop, drag)); // heard, but nobody listens to drops
        trigger.RaiseMove(new AxisEventData { MoveVector = Vector2.UnitY });
        trigger.Raise(PointerEventKind.EndDrag, drag);

        // The component's own flag and the object's active state are tried in turn; either one
        // being off is enough to refuse.
        trigger.Enabled = false;
        Assert.False(trigger.Raise(PointerEventKind.Drag, drag));
        trigger.Enabled = true;
        button.SetActive(false);
        Assert.False(trigger.RaiseMove(new AxisEventData()));
        button.SetActive(true);

        GameObject.Destroy(button);
        // Destroy takes effect at the end of the frame, so a step is needed before the streams
        // complete.
        host.Step();

        Assert.Equal(new[] { "drag 3", "move 1", "end drag", "drag ended", "move ended" }, log);
        Assert.False(trigger.Raise(PointerEventKind.Drag, drag));
        var late = new List<PointerEventData>();
        bool completed = false;
        // Subscribing after the destruction completes at once, so late subscribers are not left
        // waiting.
        trigger.OnDragAsObservable().Subscribe(late.Add, _ => completed = true);
        Assert.True(completed);
    }
}
