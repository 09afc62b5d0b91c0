using Ferrowind.Engine.Injection;

namespace Ferrowind.Game.Meta;

/// <summary>One purchase; made through its container factory.</summary>
public sealed class Payment
{
    public sealed class Factory : Factory<Payment>
    {
    }
}
