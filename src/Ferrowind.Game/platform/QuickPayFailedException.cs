/*
 * Joins the result's ids and extra text into the message and keeps the whole result.
 */
namespace Ferrowind.Game.Platform;

/// <summary>The channel reported the payment failed.</summary>
public sealed class QuickPayFailedException(QuickPayResult payResult)
    : Exception("pay failed: " + payResult.cpOrderId + " " + payResult.orderId + " " + payResult.extraParam)
{
    public QuickPayResult PayResult { get; } = payResult;
}
