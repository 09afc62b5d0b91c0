namespace Ferrowind.Game.Platform;

/// <summary>The player cancelled the payment in the channel's confirmation.</summary>
public sealed class QuickPayCanceledException(QuickPayResult payResult)
    : Exception("pay canceled: " + payResult.cpOrderId + " " + payResult.orderId + " " + payResult.extraParam)
{
    public QuickPayResult PayResult { get; } = payResult;
}
