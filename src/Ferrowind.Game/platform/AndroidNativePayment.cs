using R3;

namespace Ferrowind.Game.Platform;

/// <summary>
/// Purchases through the host activity's "buy": the product's name and price, a new GUID order id and a callback.
/// The host is asked at once, whether or not anyone subscribes; a success counts only when it carries that order's
/// id. The pay source and the quantity are not used. Bound by no installer.
/// </summary>
public sealed class AndroidNativePayment : IPayment
{
    private readonly StoreProductSetting _setting;

    public AndroidNativePayment(StoreProductSetting setting) => _setting = setting;

    /// <summary>Asks the host to buy; an id outside the store's products fails the call itself.</summary>
    public Observable<Unit> Buy(PaySource source, int productId, int quantity)
    {
        _ = (source, quantity);
        var products = _setting.Products ?? [];
        if (productId < 0 || productId >= products.Length) throw InvalidProductIdException.For(productId);
        var product = products[productId];
        var callback = new PaymentCallback(Guid.NewGuid().ToString());
        GameActivity.instance.buy(product.Name, (float)product.Price, callback.OrderId, callback);
        return callback.Result;
    }

    /// <summary>Keeps the host's answer for whoever subscribes, before or after it came.</summary>
    private sealed class PaymentCallback(string orderId) : IPaymentCallback
    {
        private readonly ReplaySubject<Unit> _result = new();

        public string OrderId { get; } = orderId;

        public Observable<Unit> Result => _result;

        public void onPaySuccess(string paidOrderId)
        {
            if (!string.Equals(paidOrderId, OrderId, StringComparison.Ordinal))
            {
                _result.OnCompleted(R3.Result.Failure(new Exception("pay failed: the host paid another order")));
                return;
            }
            _result.OnNext(Unit.Default);
            _result.OnCompleted();
        }

        public void onPayFailed(string message) => _result.OnCompleted(R3.Result.Failure(new Exception(message)));
    }
}
