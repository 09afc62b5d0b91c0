using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Popups;
using Ferrowind.Game.Ui.Hud;

namespace Ferrowind.Game.Ui;

/// <summary>
/// Shows each notification as a popup, the in-game ribbon or the menu card by the notification's style; the popup
/// hides by itself. The view listens to the show event only.
/// </summary>
public class NotificationViewR : Behaviour
{
    public NotificationPopup? _inGame;
    public NotificationPopup? _menu;
    private NotificationViewModel? _viewModel;
    private readonly List<NotificationPopup> _shown = new();

    /// <summary>The popups still up, oldest first.</summary>
    public IReadOnlyList<NotificationPopup> Shown => _shown;

    [Inject]
    public void Init(NotificationViewModel viewModel)
    {
        if (_viewModel is not null) _viewModel.ShowNotificationAction -= ShowNotification;
        _viewModel = viewModel;
        viewModel.ShowNotificationAction += ShowNotification;
    }

    protected override void OnDestroy()
    {
        if (_viewModel is not null) _viewModel.ShowNotificationAction -= ShowNotification;
        _viewModel = null;
    }

    /// <summary>Ribbons of one style shown at once; a newer one sends the oldest away early.</summary>
    public int MaxShown = 3;

    // The popup layer is made with the scene, not by the first notification of a level.
    protected override void Start() => _ = PopupManager.Current.Canvas;

    public void ShowNotification(NotificationUIData data)
    {
        if ((data.IsInGame ? _inGame : _menu) is not { } template) return;
        var popup = GameObject.Instantiate(template);
        popup.GameObject.Name = template.GameObject.Name;
        popup.SetText(data.Info);
        _shown.RemoveAll(p => !p || p.State is PopupState.Hidden or PopupState.Hiding);
        var sameStyle = _shown.Where(p => p.GameObject.Name == popup.GameObject.Name).ToList();
        if (sameStyle.Count >= MaxShown) sameStyle[0].Hide();
        _shown.Add(popup);
        PopupManager.Current.Show(popup);
        // The newest sits at the top, the older ones below it.
        var row = 0;
        for (var i = _shown.Count - 1; i >= 0; i--)
            if (_shown[i].GameObject.Name == popup.GameObject.Name && _shown[i].State is not (PopupState.Hidden or PopupState.Hiding))
                _shown[i].PlaceRow(row++);
    }
}
