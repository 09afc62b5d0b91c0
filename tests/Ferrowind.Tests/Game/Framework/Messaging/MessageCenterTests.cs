/*
 * Describes the delivery rules of MessageCenter. PostMessage only queues; FrameUpdate takes the
 * messages queued so far and delivers them in order, each to the handlers registered when its turn
 * comes. The tests change registrations, post, send, clear or throw from inside a handler to show
 * what still happens in the current message, the current frame and the next one. Named receivers
 * write to one shared log, so its order shows how handlers and messages interleave.
 */
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Tests.Game.Framework.Logging;

namespace Ferrowind.Tests.Game.Framework.Messaging;

public class MessageCenterTests
{
    private readonly MessageCenter _center = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Logs name, type and data before running Extra, so a receiver's entry is there even when
    /// Extra throws, and comes ahead of anything Extra causes.
    /// </summary>
    private sealed class Receiver(string name, List<string> log)
    {
        /// <summary>
        /// The action a test runs from inside the handler; null means the receiver only logs.
        /// </summary>
        public Action<Message>? Extra;

        public void Handle(Message msg)
        {
            log.Add($"{name}:{msg.Type}:{msg.Data}");
            Extra?.Invoke(msg);
        }
    }

    private Receiver Make(string name) => new(name, _log);

    [Fact]
    public void Posting_delivers_nothing_until_the_frame_update_then_in_posting_order()
    {
        var a = Make("a");
        var b = Make("b");
        _center.Register(LogicMessageType.HeroDead, a.Handle);
        _center.Register(LogicMessageType.CleanLevel, b.Handle);
        _center.Register(LogicMessageType.HeroDead, b.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.PostMessage(LogicMessageType.CleanLevel, 2);
        _center.PostMessage(LogicMessageType.TriggerChest, 3); // nobody listens: dropped quietly
        Assert.Empty(_log);

        _center.FrameUpdate();
        // Messages come in posting order and, within one message, handlers in registration order:
        // both HeroDead handlers run before CleanLevel is delivered.
        Assert.Equal(["a:HeroDead:1", "b:HeroDead:1", "b:CleanLevel:2"], _log);
        Assert.Equal(0, _center.QueuedCount);

        // Delivered messages have left the queue, so a second update adds nothing to the three
        // entries.
        _center.FrameUpdate();
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void A_message_posted_during_delivery_arrives_next_frame_after_the_older_ones()
    {
        var a = Make("a");
        a.Extra = msg =>
        {
            // Reacts to the first message only; answering each one would make the 9 post itself
            // again on every later frame.
            if (msg.Data is 1)
                _center.PostMessage(LogicMessageType.HeroDead, 9);
        };
        _center.Register(LogicMessageType.HeroDead, a.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.PostMessage(LogicMessageType.HeroDead, 2);
        _center.FrameUpdate();
        // The 9 was posted before 2 was handled, yet it waits for the next update, so a handler
        // that posts cannot make a frame endless.
        Assert.Equal(["a:HeroDead:1", "a:HeroDead:2"], _log);

        _center.FrameUpdate();
        Assert.Equal("a:HeroDead:9", _log[^1]);
    }

    [Fact]
    public void Double_registration_runs_twice_and_a_fresh_delegate_unregisters_the_earliest()
    {
        var a = Make("a");
        _center.Register(LogicMessageType.HeroDead, a.Handle);
        _center.Register(LogicMessageType.HeroDead, a.Handle);
        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.FrameUpdate();
        Assert.Equal(2, _log.Count);

        // Delegates are equal when target and method are equal, so a new delegate around a.Handle
        // still matches. It removes one of the two registrations, which leaves one call for the
        // next message: 2 + 1 = 3 entries.
        _center.UnRegister(LogicMessageType.HeroDead, new DelegateEventHandler(a.Handle));
        // A receiver that was never registered, or a type without handlers, is ignored without an
        // error.
        _center.UnRegister(LogicMessageType.HeroDead, Make("stranger").Handle);
        _center.UnRegister(LogicMessageType.GameEnd, a.Handle);
        _center.PostMessage(LogicMessageType.HeroDead, 2);
        _center.FrameUpdate();
        Assert.Equal(3, _log.Count);
    }

    [Fact]
    public void Unregistering_during_delivery_takes_effect_from_the_next_message()
    {
        var h1 = Make("h1");
        var h2 = Make("h2");
        // Runs on both messages; the second time h2 is already gone, and the call does nothing.
        h1.Extra = _ => _center.UnRegister(LogicMessageType.HeroDead, h2.Handle);
        _center.Register(LogicMessageType.HeroDead, h1.Handle);
        _center.Register(LogicMessageType.HeroDead, h2.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.PostMessage(LogicMessageType.HeroDead, 2);
        _center.FrameUpdate();

        // The handlers of a message are fixed when its delivery starts, so h2 still gets 1 but is
        // gone for 2.
        Assert.Equal(["h1:HeroDead:1", "h2:HeroDead:1", "h1:HeroDead:2"], _log);
    }

    [Fact]
    public void A_message_sent_from_inside_a_handler_reaches_its_own_handlers_and_the_outer_one_goes_on()
    {
        var outer = Make("outer");
        var after = Make("after");
        var inner = Make("inner");
        var innerToo = Make("innerToo");
        outer.Extra = msg =>
        {
            // SendMessage skips the queue and delivers at once, inside the running handler.
            if (msg.Data is 1)
                _center.SendMessage(new Message(LogicMessageType.HeroRevive, 9, null));
        };
        _center.Register(LogicMessageType.HeroDead, outer.Handle);
        _center.Register(LogicMessageType.HeroDead, after.Handle);
        _center.Register(LogicMessageType.HeroRevive, inner.Handle);
        _center.Register(LogicMessageType.HeroRevive, innerToo.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.FrameUpdate();

        // The nested delivery finishes both inner handlers before "after" gets its turn, so it
        // must not disturb the outer loop's place in its own handler list.
        Assert.Equal(["outer:HeroDead:1", "inner:HeroRevive:9", "innerToo:HeroRevive:9", "after:HeroDead:1"], _log);
    }

    [Fact]
    public void A_handler_registered_during_delivery_gets_the_later_messages_of_the_same_snapshot()
    {
        var h = Make("h");
        var h3 = Make("h3");
        h.Extra = msg =>
        {
            // The guard keeps h3 from being registered a second time when message 2 arrives.
            if (msg.Data is 1)
                _center.Register(LogicMessageType.HeroDead, h3.Handle);
        };
        _center.Register(LogicMessageType.HeroDead, h.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.PostMessage(LogicMessageType.HeroDead, 2);
        _center.FrameUpdate();

        // h3 misses the message during which it was registered, but gets 2, because handlers are
        // looked up again for each message.
        Assert.Equal(["h:HeroDead:1", "h:HeroDead:2", "h3:HeroDead:2"], _log);
    }

    [Fact]
    public void Clearing_during_delivery_still_reaches_the_rest_of_the_current_message()
    {
        var h1 = Make("h1");
        var h2 = Make("h2");
        h1.Extra = _ => _center.Clear();
        _center.Register(LogicMessageType.HeroDead, h1.Handle);
        _center.Register(LogicMessageType.HeroDead, h2.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.FrameUpdate();

        // Clear empties the registrations at once, as the count of 0 shows, but the message under
        // way still goes to h2.
        Assert.Equal(["h1:HeroDead:1", "h2:HeroDead:1"], _log);
        Assert.Equal(0, _center.HandlerCount(LogicMessageType.HeroDead));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_every_other_handler_and_message_is_still_delivered()
    {
        var logger = new RecordingLogger();
        _center.Logger = logger;
        var bad = Make("bad");
        var after = Make("after");
        bad.Extra = msg =>
        {
            // Posted before the throw, to show that work a handler did before failing is kept; it
            // runs for both HeroDead messages, so two GameEnd posts wait for the next frame.
            _center.PostMessage(LogicMessageType.GameEnd, 7);
            if (msg.Data is 1)
                throw new InvalidOperationException("boom");
        };
        _center.Register(LogicMessageType.HeroDead, bad.Handle);
        _center.Register(LogicMessageType.HeroDead, after.Handle);
        _center.Register(LogicMessageType.GameEnd, after.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.PostMessage(LogicMessageType.HeroDead, 2);
        _center.PostMessage(LogicMessageType.GameEnd, 3);
        _center.FrameUpdate();

        Assert.Equal(
            ["bad:HeroDead:1", "after:HeroDead:1", "bad:HeroDead:2", "after:HeroDead:2", "after:GameEnd:3"],
            _log);
        var error = Assert.Single(logger.Exceptions);
        // The logged exception wraps the handler's own as its inner exception and names the
        // message type in its text.
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Contains("HeroDead", error.Message);

        _center.FrameUpdate();
        // Skips the five entries of the first frame, leaving the two posts made by the throwing
        // handler.
        Assert.Equal(["after:GameEnd:7", "after:GameEnd:7"], _log.Skip(5));
    }

    [Fact]
    public void Dropping_queued_types_takes_them_from_the_queue_and_the_rest_of_a_delivery_and_keeps_the_others_in_order()
    {
        var a = Make("a");
        a.Extra = msg =>
        {
            if (msg.Data is 1)
            {
                _center.PostMessage(LogicMessageType.CleanLevel, 5);
                _center.PostMessage(LogicMessageType.HeroDead, 6);
                // Three are dropped: CleanLevel 2 and TriggerChest 4 from the rest of this
                // delivery, and CleanLevel 5 from the queue for the next frame. HeroDead 3 and 6
                // stay.
                Assert.Equal(3, _center.DropQueued(LogicMessageType.CleanLevel, LogicMessageType.TriggerChest));
            }
        };
        foreach (var type in new[] { LogicMessageType.HeroDead, LogicMessageType.CleanLevel, LogicMessageType.TriggerChest })
            _center.Register(type, a.Handle);

        _center.PostMessage(LogicMessageType.HeroDead, 1);
        _center.PostMessage(LogicMessageType.CleanLevel, 2);
        _center.PostMessage(LogicMessageType.HeroDead, 3);
        _center.PostMessage(LogicMessageType.TriggerChest, 4);
        // The first update delivers 1 and 3, the second the 6 posted while handling 1.
        _center.FrameUpdate();
        _center.FrameUpdate();

        Assert.Equal(["a:HeroDead:1", "a:HeroDead:3", "a:HeroDead:6"], _log);
        // Called without types, it drops nothing.
        Assert.Equal(0, _center.DropQueued());
    }

    [Fact]
    public void CleanMessage_keeps_handlers_and_UnRegisterAll_drops_one_type()
    {
        var a = Make("a");
        _center.Register(LogicMessageType.HeroDead, a.Handle);
        _center.Register(LogicMessageType.GameEnd, a.Handle);
        _center.PostMessage(LogicMessageType.HeroDead);
        // Empties the queue but leaves the handlers, which is why GameEnd can still be delivered
        // below.
        _center.CleanMessage();
        _center.FrameUpdate();
        Assert.Empty(_log);

        _center.UnRegisterAll(LogicMessageType.HeroDead);
        _center.PostMessage(LogicMessageType.HeroDead);
        _center.PostMessage(LogicMessageType.GameEnd);
        _center.FrameUpdate();
        // A message posted without data logs nothing after the last colon.
        Assert.Equal(["a:GameEnd:"], _log);
    }

    [Fact]
    public void ObserveOn_registers_on_subscribe_and_unregisters_on_dispose()
    {
        var seen = new List<Message>();
        // Registration happens on Subscribe, not on the ObserveOn call, and the subscription owns
        // it: disposing removes the handler, so "y" reaches nobody.
        var subscription = R3.ObservableSubscribeExtensions.Subscribe(_center.ObserveOn(LogicMessageType.CleanLevel), seen.Add);
        Assert.Equal(1, _center.HandlerCount(LogicMessageType.CleanLevel));

        _center.PostMessage(LogicMessageType.CleanLevel, "x");
        _center.FrameUpdate();
        subscription.Dispose();
        _center.PostMessage(LogicMessageType.CleanLevel, "y");
        _center.FrameUpdate();

        Assert.Equal("x", Assert.Single(seen).Data);
        Assert.Equal(0, _center.HandlerCount(LogicMessageType.CleanLevel));
    }
}
