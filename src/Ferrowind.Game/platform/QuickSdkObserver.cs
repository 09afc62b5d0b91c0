/*
 * Registers itself as the one listener of QuickSDK and republishes each callback on a subject of
 * its own, which other classes see only as an Observable. Inject has to run before login or pay is
 * called, because QuickSDK drops its answers while it has no listener. A callback runs the
 * subscribers synchronously, so they finish before the SDK method that raised it returns.
 * QuickSdkFacade builds its login, logout and payment streams on these.
 */
using Ferrowind.Engine.Injection;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Listens to the channel and turns each of its calls into a stream.</summary>
public class QuickSdkObserver : QuickSDKListener
{
    /// <summary>
    /// Plain subjects keep no last value: a subscriber that arrives after a callback does not see
    /// it.
    /// </summary>
    private readonly Subject<Unit> _onInitSuccess = new();
    private readonly Subject<string> _onInitFailed = new();
    private readonly Subject<QuickUserInfo> _onLoginSuccess = new();
    private readonly Subject<string> _onLoginFailed = new();
    private readonly Subject<QuickUserInfo> _onSwitchAccountSuccess = new();
    private readonly Subject<Unit> _onLogoutSuccess = new();
    private readonly Subject<string> _onSuccess = new();
    private readonly Subject<string> _onFailed = new();
    private readonly Subject<QuickPayResult> _onPaySuccess = new();
    private readonly Subject<QuickPayResult> _onPayFailed = new();
    private readonly Subject<QuickPayResult> _onPayCancel = new();
    private readonly Subject<Unit> _onExitSuccess = new();

    public Observable<Unit> OnInitSuccess => _onInitSuccess;
    public Observable<string> OnInitFailed => _onInitFailed;
    public Observable<QuickUserInfo> OnLoginSuccess => _onLoginSuccess;
    public Observable<string> OnLoginFailed => _onLoginFailed;
    public Observable<QuickUserInfo> OnSwitchAccountSuccess => _onSwitchAccountSuccess;
    public Observable<Unit> OnLogoutSuccess => _onLogoutSuccess;
    public Observable<string> OnSuccess => _onSuccess;
    public Observable<string> OnFailed => _onFailed;
    public Observable<QuickPayResult> OnPaySuccess => _onPaySuccess;
    public Observable<QuickPayResult> OnPayFailed => _onPayFailed;
    public Observable<QuickPayResult> OnPayCancel => _onPayCancel;
    public Observable<Unit> OnExitSuccess => _onExitSuccess;

    /// <summary>
    /// QuickSDK holds a single listener, so the observer injected last receives the calls. The
    /// products let pay() look up an order's goods by name; without them the lookup gives -1 and
    /// the confirmation card is created with no product.
    /// </summary>
    [Inject]
    public void Inject(QuickSDK sdk, StoreProductSetting products)
    {
        sdk.setListener(this);
        sdk.Products = products;
    }

    public override void onInitSuccess() => _onInitSuccess.OnNext(Unit.Default);

    /// <summary>
    /// Only the message text is passed on, so subscribers receive a string and not the error
    /// record.
    /// </summary>
    public override void onInitFailed(QuickErrorInfo error) => _onInitFailed.OnNext(error.errMsg);

    public override void onLoginSuccess(QuickUserInfo user) => _onLoginSuccess.OnNext(user);

    public override void onSwitchAccountSuccess(QuickUserInfo user) => _onSwitchAccountSuccess.OnNext(user);

    public override void onLoginFailed(QuickErrorInfo error) => _onLoginFailed.OnNext(error.errMsg);

    public override void onLogoutSuccess() => _onLogoutSuccess.OnNext(Unit.Default);

    /// <summary>
    /// The callback onSucceed feeds the stream named OnSuccess; both carry the channel's text
    /// unchanged.
    /// </summary>
    public override void onSucceed(string info) => _onSuccess.OnNext(info);

    public override void onFailed(string message) => _onFailed.OnNext(message);

    /// <summary>
    /// One stream serves the results of all orders, so a subscriber waiting for a particular order
    /// has to filter by cpOrderId, as QuickSdkFacade.Pay does.
    /// </summary>
    public override void onPaySuccess(QuickPayResult result) => _onPaySuccess.OnNext(result);

    public override void onPayFailed(QuickPayResult result) => _onPayFailed.OnNext(result);

    public override void onPayCancel(QuickPayResult result) => _onPayCancel.OnNext(result);

    public override void onExitSuccess() => _onExitSuccess.OnNext(Unit.Default);

    /// <summary>
    /// Disposing a subject also completes it, so streams still subscribed end with the observer. A
    /// subject added above needs its own line here.
    /// </summary>
    protected override void OnDestroy()
    {
        _onInitSuccess.Dispose();
        _onInitFailed.Dispose();
        _onLoginSuccess.Dispose();
        _onLoginFailed.Dispose();
        _onSwitchAccountSuccess.Dispose();
        _onLogoutSuccess.Dispose();
        _onSuccess.Dispose();
        _onFailed.Dispose();
        _onPaySuccess.Dispose();
        _onPayFailed.Dispose();
        _onPayCancel.Dispose();
        _onExitSuccess.Dispose();
    }
}
