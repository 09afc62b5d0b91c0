namespace Ferrowind.Game.Platform;

/// <summary>The host's answer to one "loadAds": exactly one of the two calls.</summary>
public interface IAdsLoadCallback
{
    void onSuccess();

    void onFailed(string message);
}
