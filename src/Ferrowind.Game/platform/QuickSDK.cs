using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Popups;

namespace Ferrowind.Game.Platform;

/// <summary>
/// The channel's login and payment, kept on this machine: login answers at once with the local player, a payment
/// shows the channel's confirmation card in the game window and answers, with that order's id, only when the
/// player presses "Confirm" (paid) or "Cancel" (cancelled); no money changes hands. The channel has no exit dialog
/// of its own. One per running loop.
/// </summary>
public sealed class QuickSDK
{
    private QuickSDKListener? _listener;
    private QuickUserInfo? _user;
    private int _orders;

    /// <summary>The running loop's channel.</summary>
    public static QuickSDK getInstance => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new QuickSDK());

    /// <summary>The confirmation cards open now, oldest first.</summary>
    public IReadOnlyList<ChannelPaymentCard> OpenCards => _cards;

    private readonly List<ChannelPaymentCard> _cards = [];

    /// <summary>The store's products, so the confirmation card can name an order's goods in the player's language.</summary>
    public StoreProductSetting? Products { get; set; }

    public void setListener(QuickSDKListener listener) => _listener = listener;

    public void login()
    {
        // The local player; the session token is made here and handed only to the listener.
        _user ??= new QuickUserInfo { uid = "local-player", userName = "Player", token = Guid.NewGuid().ToString("N") };
        _listener?.onLoginSuccess(_user);
    }

    public void logout()
    {
        _user = null;
        _listener?.onLogoutSuccess();
    }

    public void pay(QuickOrderInfo order, QuickGameRoleInfo role)
    {
        var result = new QuickPayResult
        {
            orderId = "local-" + (++_orders).ToString(System.Globalization.CultureInfo.InvariantCulture),
            cpOrderId = order.cpOrderID ?? string.Empty,
            extraParam = order.extrasParams ?? string.Empty,
        };
        int index = Products?.FindProductIndexByName(order.goodsName ?? string.Empty) ?? -1;
        var card = ChannelPaymentCard.Create(order, index >= 0 ? Products!.Products![index] : null);
        _cards.Add(card);
        card.Answered += paid =>
        {
            _cards.Remove(card);
            if (paid) _listener?.onPaySuccess(result);
            else _listener?.onPayCancel(result);
        };
        card.Show();
    }

    public bool isChannelHasExitDialog() => false;

    public void exit() => _listener?.onExitSuccess();
}
