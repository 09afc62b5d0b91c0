/*
 * Checks how a handler reads its payload through DataAs: a fitting type comes back unchanged, and
 * a misfit gives the default and a logged line naming both types. Deliver sends each payload
 * through a real MessageCenter whose logger records those lines.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Framework.Logging;

namespace Ferrowind.Tests.Game.Framework.Messaging;

public class MessagePayloadTests
{
    private readonly RecordingLogger _logger = new();
    private readonly MessageCenter _center;

    public MessagePayloadTests() => _center = new MessageCenter { Logger = _logger };

    /// <summary>
    /// Posts the payload, delivers it and returns what the handler read. The handled flag tells a
    /// default that was read from a handler that never ran, and unregistering lets a test call this
    /// repeatedly without older handlers logging again.
    /// </summary>
    private T? Deliver<T>(object? payload)
    {
        T? read = default;
        var handled = false;
        _center.Register(LogicMessageType.HeroCreate, msg =>
        {
            read = msg.DataAs<T>();
            handled = true;
        });
        _center.PostMessage(LogicMessageType.HeroCreate, payload);
        _center.FrameUpdate();
        _center.UnRegisterAll(LogicMessageType.HeroCreate);
        Assert.True(handled);
        return read;
    }

    [Fact]
    public void APayloadOfTheExpectedTypeIsReadAsIs()
    {
        var data = new HeroCreateData();

        Assert.Same(data, Deliver<HeroCreateData>(data));
        Assert.Equal(HeroCategory.Hero_D, Deliver<HeroCategory>(HeroCategory.Hero_D));
        // A boxed enum reads as its nullable form too, without a logged line.
        Assert.Equal(HeroCategory.Hero_D, Deliver<HeroCategory?>(HeroCategory.Hero_D));
        Assert.Empty(_logger.Lines);
    }

    [Fact]
    public void APayloadOfAnotherTypeIsLoggedWithBothTypesAndReadsAsDefault()
    {
        Assert.Null(Deliver<HeroCreateData>("a hero"));
        Assert.Equal(default, Deliver<HeroCategory>(7));

        Assert.Empty(_logger.Exceptions);
        Assert.Equal(
        [
            "Message HeroCreate carries String, not the HeroCreateData its handler reads; the handler gets the default.",
            "Message HeroCreate carries Int32, not the HeroCategory its handler reads; the handler gets the default.",
        ], _logger.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// For a class or a nullable type, null itself says that nothing was sent, so no line is
    /// logged. A plain enum would read as an ordinary member, so there the missing payload is
    /// reported.
    /// </summary>
    [Fact]
    public void NoPayloadIsLoggedOnlyWhereDefaultWouldPassForAValue()
    {
        Assert.Null(Deliver<HeroCreateData>(null));
        Assert.Null(Deliver<HeroCategory?>(null));
        Assert.Empty(_logger.Lines);

        Assert.Equal(default, Deliver<HeroCategory>(null));
        Assert.Equal(
            ["Message HeroCreate carries no payload, not the HeroCategory its handler reads; the handler gets the default."],
            _logger.Lines.Select(l => l.Text));
    }
}
