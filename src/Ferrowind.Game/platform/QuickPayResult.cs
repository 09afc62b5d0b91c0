namespace Ferrowind.Game.Platform;

/// <summary>The channel's answer to one payment: its own order id and the game's order id it answers.</summary>
public sealed class QuickPayResult
{
    public string orderId = string.Empty;
    public string cpOrderId = string.Empty;
    public string extraParam = string.Empty;
}
