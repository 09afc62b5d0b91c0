namespace Ferrowind.Game.Platform;

/// <summary>How a shown placement ended, as the engine's ads service reports it.</summary>
public enum AdsShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>What the engine's ads service reports to its listeners.</summary>
public interface IEngineAdsListener
{
    /// <summary>A placement is ready to show.</summary>
    void OnAdsReady(string placementId);

    /// <summary>The service failed; the message says why.</summary>
    void OnAdsError(string message);

    /// <summary>A placement started showing.</summary>
    void OnAdsStart(string placementId);

    /// <summary>A placement stopped showing.</summary>
    void OnAdsFinish(string placementId, AdsShowResult result);
}

/// <summary>The engine maker's rewarded-video service, as <see cref="EngineAds"/> uses it.</summary>
public interface IEngineAdsService
{
    /// <summary>Whether an ad is showing now.</summary>
    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    void Load(string placementId);

    void Show(string placementId);

    void AddListener(IEngineAdsListener listener);

    void RemoveListener(IEngineAdsListener listener);
}
