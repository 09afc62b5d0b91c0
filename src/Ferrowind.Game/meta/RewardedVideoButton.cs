using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Platform;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// A button that keeps a rewarded video loaded (first after 0-1 s, then every few seconds), is clickable only while
/// one is ready, plays it on a click and reports the outcome: finished when watched to the end, skipped at once when
/// closed before it, failed when it could not play. Each click plays anew, also after a failed one.
/// </summary>
public class RewardedVideoButton : Behaviour
{
    public readonly InterfaceEvent _onAdsFinished = new();
    public readonly InterfaceEvent _onAdsFailed = new();
    public readonly InterfaceEvent _onAdsSkipped = new();

    /// <summary>Seconds between load attempts.</summary>
    public float _retryDelayInSeconds = 3f;

    private readonly CompositeDisposable _subscriptions = new();
    private ILogger? _logger;
    private IRewardedVideoAds? _ads;
    private Button? _button;
    private bool _gone;

    public InterfaceEvent OnAdsFinished => _onAdsFinished;

    public InterfaceEvent OnAdsFailed => _onAdsFailed;

    public InterfaceEvent OnAdsSkipped => _onAdsSkipped;

    /// <summary>True while a loaded video waits for a click.</summary>
    public bool IsReady => _button is { Interactable: true };

    [Inject]
    public void Inject(ILogger logger, IRewardedVideoAds ads, IRandom random)
    {
        _logger = logger;
        _ads = ads;
        _button = GetComponent<Button>()!;
        _button.Interactable = false;
        var clock = LoopProviders.Current?.Unscaled ?? ObservableSystem.DefaultTimeProvider;
        Observable.Timer(TimeSpan.FromSeconds(random.Random(0f, 1f)), TimeSpan.FromSeconds(_retryDelayInSeconds), clock)
            .Subscribe(_ => Load()).AddTo(_subscriptions);
        // One click stream for the component's life: a play that fails leaves it listening.
        ScreenExtensions.OnClickAsObservable(_button).Subscribe(_ => Play()).AddTo(_subscriptions);
    }

    // Answers that come after the component has gone are dropped; a load or show ends by itself.
    private void Load() => _ads!.Load().Subscribe(_ =>
    {
        if (!_gone) _button!.Interactable = true;
    }, result =>
    {
        if (_gone || result.Exception is not { } error) return;
        _button!.Interactable = false;
        _logger!.Warning("[Ads] load: " + error.Message);
    });

    private void Play()
    {
        if (!_button!.Interactable) return;
        _button.Interactable = false;
        bool watched = false;
        _ads!.Show().Subscribe(_ =>
        {
            if (_gone) return;
            watched = true;
            _onAdsFinished.Invoke();
        }, result =>
        {
            if (_gone) return;
            if (result.IsFailure) _onAdsFailed.Invoke();
            else if (!watched) _onAdsSkipped.Invoke();
            Load();
        });
    }

    protected override void OnDestroy()
    {
        _gone = true;
        _subscriptions.Dispose();
    }
}
