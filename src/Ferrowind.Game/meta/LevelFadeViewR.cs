using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// Covers the screen from a run's start or a next-level request until the new level's map is ready, or the run
/// ends, so that no level is seen being built. A request while a cover is up opens no second one.
/// </summary>
public sealed class LevelFadeViewR : IDisposable
{
    private readonly LevelFadePopupFactory _factory;
    private readonly CompositeDisposable _subscriptions = new();

    public LevelFadeViewR(MainViewModelR main, LevelFadePopupFactory factory)
    {
        _factory = factory;
        main.OnNextLevel.Merge(main.OnGameStart).Subscribe(this, static (_, self) => self.Open()).AddTo(_subscriptions);
        main.OnMapReady.Merge(main.OnGameEnd).Subscribe(this, static (_, self) => self.Close()).AddTo(_subscriptions);
    }

    /// <summary>The cover up now, if any.</summary>
    public ILevelFadePopup? Popup { get; private set; }

    private void Open()
    {
        if (Popup is not null)
            return;
        Popup = _factory.Create();
        Popup.Show();
    }

    private void Close()
    {
        Popup?.Hide();
        Popup = null;
    }

    public void Dispose() => _subscriptions.Dispose();
}
