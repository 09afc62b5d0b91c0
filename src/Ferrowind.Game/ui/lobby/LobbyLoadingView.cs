using Ferrowind.Engine.Timing;
using Ferrowind.Game.Ui.Frontend;
using R3;

namespace Ferrowind.Game.Ui.Lobby;

/// <summary>What the lobby loading page follows: whether the lobby is loading, and the page's own start and end.</summary>
public interface ILobbyLoadingViewModel
{
    Observable<bool> IsLoading { get; }

    void LobbyLoadingStart();

    void LobbyLoadingFinish();
}

/// <summary>The lobby's loading state, set by the lobby scene's controller while it loads the lobby.</summary>
public sealed class LobbyLoadingViewModel : ILobbyLoadingViewModel, IDisposable
{
    private readonly ReactiveProperty<bool> _isLoading = new(false);

    public Observable<bool> IsLoading => _isLoading;

    public bool Loading { get => _isLoading.Value; set => _isLoading.Value = value; }

    public int Started { get; private set; }

    public int Finished { get; private set; }

    public void LobbyLoadingStart() => Started++;

    public void LobbyLoadingFinish() => Finished++;

    public void Dispose() => _isLoading.Dispose();
}

/// <summary>
/// The lobby loading page: when loading starts the screen fades, the page comes up and stays at least
/// <see cref="_loadingWaitDuration"/> seconds and until loading has finished, then the screen fades and it goes.
/// </summary>
public sealed class LobbyLoadingView : PageView
{
    public float _loadingWaitDuration = 3f;
    public bool _loadingStart, _loadingFinish;
    public float _loadingTime;
    public UIPages? _pages;
    public ILobbyLoadingViewModel? _viewModel;
    private IDisposable? _subscription;

    public void Inject(ILobbyLoadingViewModel viewModel, UIPages pages)
    {
        _viewModel = viewModel;
        _pages = pages;
        _subscription?.Dispose();
        _subscription = viewModel.IsLoading.Subscribe(this, static (loading, view) => view.OnLoading(loading));
    }

    private void OnLoading(bool loading)
    {
        if (loading) StartLoading().Forget(this);
        else _loadingFinish = true;
    }

    private async Task StartLoading()
    {
        if (ScreenFade.Instance is { } fade) await fade.StartFadeOutAndIn();
        _viewModel?.LobbyLoadingStart();
        _loadingStart = true;
        _loadingFinish = false;
        _loadingTime = 0f;
        _pages?.ForceShow<LobbyLoadingView>();
    }

    /// <summary>The page's clock: it runs while the page is up, which it is from the start of loading on.</summary>
    public void Tick(float deltaTime)
    {
        if (!_loadingStart) return;
        _loadingTime += deltaTime;
        if (_loadingTime <= _loadingWaitDuration || !_loadingFinish) return;
        _loadingStart = false;
        FinishLoading().Forget(this);
    }

    private async Task FinishLoading()
    {
        if (ScreenFade.Instance is { } fade) await fade.StartFadeOutAndIn();
        _pages?.ForceHide<LobbyLoadingView>();
        _viewModel?.LobbyLoadingFinish();
    }

    protected override void Update() => Tick(Time.DeltaTime);

    protected override void OnDestroy() => _subscription?.Dispose();
}
