/*
 * Turns a purchase into one stream that chains login, order building and the channel's payment.
 * Nothing runs until Buy's stream is subscribed to, and each subscription checks the login again
 * and makes a new order. A failure at any step ends the stream with that error, and disposing the
 * subscription drops whichever step is running.
 */
using System.Globalization;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Buys store products through the channel, logging the player in first when needed.</summary>
public sealed class QuickPayment : IPayment
{
    private readonly QuickSdkFacade _quickSdk;
    private readonly StoreProductSetting _setting;
    private readonly PlayerData _playerData;
    private readonly ILogger _logger;

    public QuickPayment(QuickSdkFacade quickSdk, StoreProductSetting setting, PlayerData playerData, ILogger logger)
    {
        _quickSdk = quickSdk;
        _setting = setting;
        _playerData = playerData;
        _logger = logger;
    }

    public Observable<Unit> Buy(PaySource source, int productId, int quantity) => Observable.Create<Unit>(observer =>
    {
        IDisposable? paying = null;
        // Reading the value relies on User being non-null whenever IsLogin is true. The user
        // itself is ignored below; its arrival only starts the payment.
        var user = _quickSdk.IsLogin ? Observable.Return(_quickSdk.User.CurrentValue!.Value) : _quickSdk.Login().Take(1);
        var login = user.Subscribe(_ =>
        {
            paying?.Dispose();
            paying = PayFor(productId, quantity).Take(1).Subscribe(_ =>
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            }, observer.OnCompleted);
        }, result =>
        {
            // A successful end of the login is not passed on, because the payment it started may
            // still be running and must end the stream itself.
            if (result.IsFailure) observer.OnCompleted(result);
        });
        return Disposable.Create(() =>
        {
            login.Dispose();
            paying?.Dispose();
        });
    });

    // An unknown product fails here, after the login, without reaching the channel.
    private Observable<QuickPayResult> PayFor(int productId, int quantity)
    {
        QuickOrderInfo order;
        try
        {
            // BuildOrder throws synchronously; catching it here turns a bad id into a failed
            // stream, so the buyer gets it through the same path as channel errors.
            order = BuildOrder(productId, quantity);
        }
        catch (InvalidProductIdException error)
        {
            return Observable.Throw<QuickPayResult>(error);
        }
        return _quickSdk.Pay(order, BuildRole());
    }

    /// <summary>The order for a product: goods id is the product's index + 1, the order id a new GUID.</summary>
    public QuickOrderInfo BuildOrder(int productId, int quantity)
    {
        var products = _setting.Products;
        // With three products, ids 0 to 2 pass and become goods ids "1" to "3"; -1, 3 or a missing
        // product list throws.
        if (productId < 0 || products is null || productId >= products.Length)
            throw InvalidProductIdException.For(productId);
        var product = products[productId];
        return new QuickOrderInfo
        {
            goodsID = (productId + 1).ToString(CultureInfo.InvariantCulture),
            goodsName = product.Name,
            goodsDesc = product.Description,
            amount = product.Price,
            count = quantity,
            cpOrderID = Guid.NewGuid().ToString("D"),
            extrasParams = string.Empty,
        };
    }

    /// <summary>The player's role as the channel records it: the selected skin stands for role and profession.</summary>
    public QuickGameRoleInfo BuildRole()
    {
        string skin = _playerData.Skin.ToString(CultureInfo.InvariantCulture);
        // Integer division drops the fraction: a first launch 1.9 seconds after the epoch gives 1.
        long created = (_playerData.FirstLaunchTimestamp.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
        return new QuickGameRoleInfo
        {
            gameRoleBalance = _playerData.Coin.ToString(CultureInfo.InvariantCulture),
            gameRoleID = skin,
            gameRoleLevel = "1",
            partyName = "none",
            gameRoleName = "none",
            serverID = "1",
            vipLevel = "1",
            serverName = "default",
            roleCreateTime = created.ToString(CultureInfo.InvariantCulture),
            gameRoleGender = _playerData.Skin != 0 ? "女" : "男",
            gameRolePower = "1",
            partyId = "1",
            professionId = skin,
            profession = "default",
            partyRoleId = "1",
            partyRoleName = "none",
            friendlist = "none",
        };
    }
}
