namespace Ferrowind.Game.Platform;

public sealed class QuickPayment : IPayment
{
}
