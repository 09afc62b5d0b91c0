using Ferrowind.Engine.Device;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Platform;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>
/// The back key on the main menu: the channel's own exit dialog when it has one, else the game's exit popup, whose
/// exit button quits. The key opens nothing during a run, nor when a popup took it this frame, and at most one exit
/// popup is up at a time (the key then closes it).
/// </summary>
public sealed class ExitHandler : ITickable, IDisposable
{
    private readonly ExitPopupFactory _popupFactory;
    private readonly QuickSDK _sdk;
    private readonly IApplicationQuit _quit;
    private readonly IDisposable _exitConfirmed;
    private ExitPopup? _open;

    public ExitHandler(ExitPopupFactory popupFactory, QuickSdkObserver observer, QuickSDK sdk, IApplicationQuit quit)
    {
        _popupFactory = popupFactory;
        _sdk = sdk;
        _quit = quit;
        _exitConfirmed = observer.OnExitSuccess.Subscribe(this, static (_, self) => self._quit.Quit());
    }

    /// <summary>The exit popup up now, if any.</summary>
    public ExitPopup? OpenPopup => _open ? _open : null;

    public void Tick()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || !OnMainMenu() || PopupManager.Current.Open.Count > 0) return;
        if (_sdk.isChannelHasExitDialog())
        {
            _sdk.exit();
            return;
        }
        var popup = _popupFactory.Create();
        _open = popup;
        popup.Show().Take(1).Subscribe(this, static (_, self) => self._quit.Quit());
        popup.OnHiddenAsObservable().Subscribe((this, popup), static (_, s) =>
        {
            if (ReferenceEquals(s.Item1._open, s.popup)) s.Item1._open = null;
        });
    }

    public void Dispose() => _exitConfirmed.Dispose();

    // The key leaves the game only from the main menu: in a run it belongs to the run's own controls.
    private static bool OnMainMenu() =>
        NavigationGraphs.Current.Find(RunScreens.GraphName)?.Current == RunScreens.MainMenu;
}
