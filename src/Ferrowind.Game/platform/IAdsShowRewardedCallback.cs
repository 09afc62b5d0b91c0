namespace Ferrowind.Game.Platform;

/// <summary>The host's answers to one "showAds": completed when watched to the end, dismissed when it closes.</summary>
public interface IAdsShowRewardedCallback
{
    void onCompleted();

    void onDismissed();

    void onFailed(string message);
}
