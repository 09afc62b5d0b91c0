using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Platform;

namespace Ferrowind.Game.Meta;

/// <summary>A store button: each click buys one of its product; a success raises <see cref="_onBought"/>.</summary>
public class IAPButton : Behaviour
{
    /// <summary>The product's index in the store's products; -1 until set.</summary>
    public int _productId = -1;

    /// <summary>Grants the goods; raised once per successful purchase.</summary>
    public readonly InterfaceEvent _onBought = new();

    private Payment.Factory? _paymentFactory;

    [Inject]
    public void Inject(IPayment payment, ILogger logger, Payment.Factory paymentFactory)
    {
        _ = (payment, logger);
        _paymentFactory = paymentFactory;
        GetComponent<Button>()!.OnClick.AddListener(Buy);
    }

    private void Buy() => _paymentFactory!.Create().DirectPay(PaySource.AliPay, _productId, 1, bought =>
    {
        if (bought) _onBought.Invoke();
    });
}
