using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Platform;

/// <summary>The channel's listener: the twelve calls it makes, in their slot order, always on the main thread.</summary>
public abstract class QuickSDKListener : Behaviour
{
    public abstract void onInitSuccess();

    public abstract void onInitFailed(QuickErrorInfo error);

    public abstract void onLoginSuccess(QuickUserInfo user);

    public abstract void onSwitchAccountSuccess(QuickUserInfo user);

    public abstract void onLoginFailed(QuickErrorInfo error);

    public abstract void onLogoutSuccess();

    public abstract void onSucceed(string info);

    public abstract void onFailed(string message);

    public abstract void onPaySuccess(QuickPayResult result);

    public abstract void onPayFailed(QuickPayResult result);

    public abstract void onPayCancel(QuickPayResult result);

    public abstract void onExitSuccess();
}
