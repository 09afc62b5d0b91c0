/*
 * Checks when handlers leave a MessageCenter: with the engine object that owns them, or through
 * the handle that registering returns. The owner tests run under a HeadlessHost, because
 * destruction takes effect as the host steps. Sending order and the logging of a throwing handler
 * need no engine object, so that test uses a bare center. The proof is mostly HandlerCount, read
 * per message type.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Tests.Game.Framework.Messaging;

[Collection(EngineCollection.Name)]
public sealed class OwnedRegistrationTests
{
    private sealed class Listener : Behaviour
    {
        public MessageCenter? Center;
        public int Received;

        /// <summary>
        /// Passing this as owner ties the registration to the component's life; nothing here keeps
        /// the handle.
        /// </summary>
        protected internal override void Start() => Center!.Register(LogicMessageType.CleanLevel, OnCleanLevel, this);

        private void OnCleanLevel(Message msg) => Received++;
    }

    [Fact]
    public void A_scene_object_that_is_destroyed_takes_its_handlers_with_it()
    {
        using var host = new HeadlessHost();
        var center = new MessageCenter();
        for (var load = 0; load < 2; load++)
        {
            var go = new GameObject("listener");
            // Start reads Center, so the object stays inactive until that field is set.
            go.SetActive(false);
            go.AddComponent<Listener>().Center = center;
            go.SetActive(true);
            host.Step();
            // A count of 1 on the second pass also proves that the first pass's handler is gone;
            // otherwise it would be 2.
            Assert.Equal(1, center.HandlerCount(LogicMessageType.CleanLevel));
            EngineObject.Destroy(go);
            host.Step();
        }
        Assert.Equal(0, center.HandlerCount(LogicMessageType.CleanLevel));
    }

    [Fact]
    public void Disposing_the_handle_twice_removes_only_its_own_registration()
    {
        using var host = new HeadlessHost();
        var center = new MessageCenter();
        var owner = new GameObject("owner");
        DelegateEventHandler handler = _ => { };
        center.Register(LogicMessageType.GameEnd, handler);
        // The same delegate is now registered twice, so a second Dispose that removed by delegate
        // would take the unowned entry too and leave 0.
        var handle = center.Register(LogicMessageType.GameEnd, handler, owner);
        handle.Dispose();
        handle.Dispose();
        Assert.Equal(1, center.HandlerCount(LogicMessageType.GameEnd));
    }

    [Fact]
    public void A_subscribed_handler_is_delivered_in_its_place_logged_when_it_throws_and_goes_with_its_handle_once()
    {
        var center = new MessageCenter();
        var logger = new Ferrowind.Tests.Game.Framework.Logging.RecordingLogger();
        center.Logger = logger;
        var heard = new List<string>();
        DelegateEventHandler plain = _ => heard.Add("plain");
        center.Register(LogicMessageType.GameEnd, plain);
        var handle = center.Subscribe(LogicMessageType.GameEnd, _ =>
        {
            heard.Add("subscribed");
            throw new InvalidOperationException("boom");
        });
        center.Register(LogicMessageType.GameEnd, _ => heard.Add("last"));

        center.SendMessage(new Message(LogicMessageType.GameEnd, null, null));
        Assert.Equal(["plain", "subscribed", "last"], heard);
        // The logged exception is a wrapper; what the handler threw is its InnerException.
        Assert.IsType<InvalidOperationException>(Assert.Single(logger.Exceptions).InnerException);

        handle.Dispose();
        handle.Dispose();
        // Three handlers were added and one handle disposed twice, which leaves 2.
        Assert.Equal(2, center.HandlerCount(LogicMessageType.GameEnd));
    }
}
