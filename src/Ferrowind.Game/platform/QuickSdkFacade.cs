/*
 * Turns the channel's callback-style login, logout and payment into streams. Each method hands
 * ChannelStreams.Answers the observer streams that can answer it and the QuickSDK call that starts
 * it. The answers come back through QuickSdkObserver, which must already be the SDK's listener.
 * Login and logout also update User, from which IsLogin is read.
 */
using Ferrowind.Game.Framework.Logging;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Login and payment over the channel.</summary>
public sealed class QuickSdkFacade : IUserLoginService, IDisposable
{
    private static readonly TimeSpan LoginTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan PayTimeout = TimeSpan.FromSeconds(30);

    private readonly QuickSdkObserver _observer;
    private readonly ILogger _logger;
    private readonly QuickSDK _instance;
    private readonly ReactiveProperty<UserInfoData?> _user = new(null);

    public QuickSdkFacade(QuickSdkObserver observer, ILogger logger, QuickSDK instance)
    {
        _observer = observer;
        _logger = logger;
        _instance = instance;
    }

    public ReadOnlyReactiveProperty<UserInfoData?> User => _user;

    /// <summary>
    /// False both before the first login, when the value is null, and after a logout, when it is
    /// Invalid.
    /// </summary>
    public bool IsLogin => _user.CurrentValue is { IsValid: true };

    /// <summary>
    /// QuickSDK answers inside login() itself and the observer's subjects replay nothing, so these
    /// subscriptions must exist before login runs.
    /// </summary>
    public Observable<UserInfoData> Login() => ChannelStreams.Answers<UserInfoData>(
        (next, fail) => Disposable.Combine(
            _observer.OnLoginSuccess.Subscribe(user =>
            {
                var data = new UserInfoData(user.uid, user.userName, user.token);
                // Set before next, so whoever receives the login already finds User updated.
                _user.Value = data;
                next(data);
            }),
            _observer.OnLoginFailed.Subscribe(text => fail(new QuickLoginException(text)))),
        _instance.login, LoginTimeout, static () => new QuickLoginTimeoutException());

    public Observable<Unit> Logout() => ChannelStreams.Answers<Unit>(
        (next, _) => _observer.OnLogoutSuccess.Subscribe(_ =>
        {
            _user.Value = UserInfoData.Invalid;
            next(Unit.Default);
        }),
        _instance.logout);

    /// <summary>
    /// Pays one order: its own success, or a failure or cancellation of that same order; answers for other orders
    /// are left to their own streams.
    /// </summary>
    public Observable<QuickPayResult> Pay(QuickOrderInfo order, QuickGameRoleInfo role)
    {
        // The same null-to-empty step as in QuickSDK.pay, so an order without an id still matches
        // its result. Order "A17" comes back with cpOrderId "A17" and an orderId such as
        // "local-1"; only cpOrderId is compared.
        string id = order.cpOrderID ?? string.Empty;
        return ChannelStreams.Answers<QuickPayResult>(
            (next, fail) => Disposable.Combine(
                _observer.OnPaySuccess.Where(r => r.cpOrderId == id).Subscribe(next),
                _observer.OnPayFailed.Where(r => r.cpOrderId == id).Subscribe(r => fail(new QuickPayFailedException(r))),
                _observer.OnPayCancel.Where(r => r.cpOrderId == id).Subscribe(r => fail(new QuickPayCanceledException(r)))),
            () =>
            {
                _logger.Error("quick pay: " + order.goodsName + "/" + order.goodsID + "/" + order.cpOrderID);
                _instance.pay(order, role);
            },
            PayTimeout, static () => new QuickPayTimeoutException());
    }

    /// <summary>
    /// Ends User only; the login and payment subjects belong to the observer.
    /// </summary>
    public void Dispose() => _user.Dispose();
}
