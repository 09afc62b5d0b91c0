using Ferrowind.Engine.Injection;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Platform;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>One purchase, made anew for each through its container factory; it lives until its result arrives.</summary>
public sealed class Payment
{
    private readonly PaymentPopupFactory _popupFactory;
    private readonly IPayment _payment;
    private readonly ILogger _logger;

    public Payment(PaymentPopupFactory popupFactory, IPayment payment, ILogger logger)
    {
        _popupFactory = popupFactory;
        _payment = payment;
        _logger = logger;
    }

    /// <summary>Pays with the default source.</summary>
    public void Pay(int productId, int quantity, Action<bool>? payCallback) => DirectPay(PaySource.AliPay, productId, quantity, payCallback);

    /// <summary>Lets the player choose the pay source first; cancelling reports false and pays nothing.</summary>
    public void PopupPay(int productId, int quantity, Action<bool>? payCallback)
    {
        var popup = _popupFactory.Create();
        popup.Show(productId, quantity, this, source =>
        {
            if (source == PaySource.None) payCallback?.Invoke(false);
            else DirectPay(source, productId, quantity, payCallback);
        });
    }

    /// <summary>Buys; the callback hears true once the purchase succeeded, false when it failed (logged).</summary>
    public void DirectPay(PaySource paySource, int productId, int quantity, Action<bool>? payCallback)
    {
        _payment.Buy(paySource, productId, quantity).Subscribe(_ =>
        {
            _logger.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "bought product ID : {0}", productId));
            payCallback?.Invoke(true);
        }, result =>
        {
            if (result.Exception is not { } error) return;
            _logger.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "cannot buy product {0}: {1}", productId, error.Message));
            payCallback?.Invoke(false);
        });
    }

    public sealed class Factory : Factory<Payment>
    {
    }
}
