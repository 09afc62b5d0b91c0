namespace Ferrowind.Game.Platform;

/// <summary>The host's answer to one "buy": exactly one of the two calls.</summary>
public interface IPaymentCallback
{
    /// <summary>Paid; the order id is the one the game gave.</summary>
    void onPaySuccess(string orderId);

    void onPayFailed(string message);
}
