using Ferrowind.Engine.Hosting;
using Ferrowind.Game.Framework.Logging;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>
/// Rewarded videos through the engine maker's own ads service, one placement. The service is initialised once, when
/// the adapter is made (in test mode in a development build); every load and show adds its own listener for as long
/// as it runs. Bound by no installer.
/// </summary>
public sealed class EngineAds : IRewardedVideoAds
{
    private readonly string _androidGameId = "5102764";
    private readonly string _iosGameId = "5102763";
    private readonly string _placementId = "rewardedVideo";
    private readonly string _tag = "[Engine-Ads]";
    private readonly IEngineAdsService _service;
    private readonly ILogger _logger;
    private readonly bool _isInitialized;

    public EngineAds(IEngineAdsService service, ILogger logger)
    {
        _service = service;
        _logger = logger;
        _service.Initialize(GameId, Application.IsEditor || Application.IsDevelopmentBuild);
        _isInitialized = true;
    }

    /// <summary>The service's game id of this platform (the Android one).</summary>
    public string GameId => _androidGameId;

    /// <summary>The service's game id for the other platform, kept with the configuration.</summary>
    public string IosGameId => _iosGameId;

    public Observable<Unit> Load()
    {
        if (!_isInitialized)
        {
            _logger.Error(_tag + " load error: " + _placementId + ", not initialized");
            return Observable.Throw<Unit>(new Exception("Not initialized"));
        }
        if (_service.IsReady(_placementId)) return Observable.Return(Unit.Default);
        _logger.Info(_tag + " load: " + _placementId);
        return Listen(static listener => listener.Ready, () => _service.Load(_placementId),
            () => _logger.Info(_tag + " load finished: " + _placementId),
            error => _logger.Error(_tag + " load error: " + _placementId + ", " + error.Message));
    }

    public Observable<Unit> Show()
    {
        _logger.Info(_tag + " show: " + _placementId);
        string? refusal = !_isInitialized || !_service.IsReady(_placementId) ? "not ready"
            : _service.IsShowing ? "showing"
            : null;
        if (refusal is not null)
        {
            _logger.Error(_tag + " show error: " + _placementId + ", " + refusal);
            return Observable.Throw<Unit>(new Exception(refusal == "showing" ? "Already showing" : "Not ready"));
        }
        return Listen(static listener => listener.Finish.Select(Rewarded), () => _service.Show(_placementId),
            () => _logger.Info(_tag + " show finished: " + _placementId),
            error => _logger.Exception(error));
    }

    // Finished gives the reward; every other ending is an error of the show.
    private static Result Rewarded(AdsShowResult result) => result switch
    {
        AdsShowResult.Finished => Result.Success,
        AdsShowResult.Failed => Result.Failure(new Exception("failed")),
        AdsShowResult.Skipped => Result.Failure(new Exception("skipped")),
        _ => Result.Failure(new ArgumentOutOfRangeException(nameof(result), result, "unknown show result")),
    };

    // One listener per request: added and the service asked on subscription, removed and disposed when the
    // stream ends. Only the first answer counts: a success gives one value, an error (the service's, or a bad
    // ending of the show) fails the stream.
    private Observable<Unit> Listen(Func<Listener, Observable<Result>> answers, Action ask, Action succeeded, Action<Exception> failed) =>
        Observable.Create<Unit>(observer =>
        {
            var listener = new Listener(_placementId);
            bool ended = false;
            void End(Result result)
            {
                if (ended) return;
                ended = true;
                if (result.Exception is { } error)
                {
                    failed(error);
                    observer.OnCompleted(result);
                    return;
                }
                succeeded();
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            }
            var subscription = answers(listener).Subscribe(End);
            listener.Failed = error => End(Result.Failure(error));
            _service.AddListener(listener);
            ask();
            return Disposable.Create(() =>
            {
                ended = true;
                subscription.Dispose();
                _service.RemoveListener(listener);
                listener.Dispose();
            });
        });

    /// <summary>Hears the service for one placement.</summary>
    private sealed class Listener(string placementId) : IEngineAdsListener, IDisposable
    {
        public readonly Subject<Result> Ready = new();
        public readonly Subject<Unit> Start = new();
        public readonly Subject<AdsShowResult> Finish = new();

        /// <summary>Where the service's errors go.</summary>
        public Action<Exception>? Failed;

        public void OnAdsReady(string placement)
        {
            if (placement == placementId) Ready.OnNext(Result.Success);
        }

        public void OnAdsError(string message) => Failed?.Invoke(new Exception(message));

        public void OnAdsStart(string placement)
        {
            if (placement == placementId) Start.OnNext(Unit.Default);
        }

        public void OnAdsFinish(string placement, AdsShowResult result)
        {
            if (placement == placementId) Finish.OnNext(result);
        }

        public void Dispose()
        {
            Ready.Dispose();
            Start.Dispose();
            Finish.Dispose();
        }
    }
}
