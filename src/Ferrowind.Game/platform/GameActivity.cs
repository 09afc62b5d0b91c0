using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Platform;

/// <summary>
/// The host activity, kept on this machine: "loadAds" succeeds after a short delay, "showAds" plays the video as an
/// on-screen card with a countdown and "close"; "buy" asks the player to confirm on a card. One per running loop.
/// </summary>
public sealed class GameActivity
{
    /// <summary>How long a load takes, in real seconds.</summary>
    public float LoadDelay { get; set; } = 0.5f;

    /// <summary>How long the video runs, in real seconds.</summary>
    public float VideoLength { get; set; } = 5f;

    /// <summary>The running loop's activity.</summary>
    public static GameActivity instance => GameLoop.RequireCurrent().Modules.GetOrAdd(static _ => new GameActivity());

    /// <summary>The video card on screen, if any.</summary>
    public RewardedVideoCard? OpenCard { get; private set; }

    public void loadAds(IAdsLoadCallback callback) => Timers.After(LoadDelay, callback.onSuccess, TimeKind.Unscaled);

    /// <summary>The purchase cards open now, oldest first.</summary>
    public IReadOnlyList<ChannelPaymentCard> OpenPurchases => _purchases;

    private readonly List<ChannelPaymentCard> _purchases = [];

    /// <summary>
    /// Shows the purchase as a confirmation card: "Confirm" pays the order (no money changes hands), "Cancel" or the
    /// back key fails it with "pay canceled".
    /// </summary>
    public void buy(string productName, float price, string orderId, IPaymentCallback callback)
    {
        var card = ChannelPaymentCard.Create(new QuickOrderInfo { goodsName = productName, amount = price, price = price, count = 1, cpOrderID = orderId });
        _purchases.Add(card);
        card.Answered += paid =>
        {
            _purchases.Remove(card);
            if (paid) callback.onPaySuccess(orderId);
            else callback.onPayFailed("pay canceled");
        };
        card.Show();
    }

    public void showAds(IAdsShowRewardedCallback callback)
    {
        if (OpenCard is not null)
        {
            callback.onFailed("a video is already showing");
            return;
        }
        var card = RewardedVideoCard.Create(VideoLength);
        OpenCard = card;
        card.Finished += watched =>
        {
            OpenCard = null;
            if (watched) callback.onCompleted();
            callback.onDismissed();
        };
        card.Show();
    }
}
