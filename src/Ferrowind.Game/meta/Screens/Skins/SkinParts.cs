using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Meta.Screens.Models;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.Meta.Screens.Skins;

// The battle page's hero: its model following the chosen skin (the run's hero), the switch and the new-skin offer.

/// <summary>The chosen skin's model.</summary>
public sealed class ChangeSkinModelView : Behaviour
{
    public ObjectUiView? _view;

    [Inject]
    public void Inject(PlayerViewModel viewModel) =>
        viewModel.OnCharacterSkinChanged.Subscribe(this, static (skin, view) => view._view!.Type = skin).AddTo(this);
}

/// <summary>The switch to the next owned skin; on only while more than one skin is owned.</summary>
public sealed class ChangeSkinButton : Behaviour
{
    private PlayerViewModel? _viewModel;
    private PlayerData? _player;
    private Button? _button;

    [Inject]
    public void Inject(PlayerViewModel viewModel, PlayerData player)
    {
        _viewModel = viewModel;
        _player = player;
        _button = GetComponent<Button>();
        _button!.OnClick.AddListener(viewModel.NextCharacterSkin);
        Update();
    }

    protected override void Update()
    {
        if (_button is not null && _player is not null)
            _button.Interactable = _player.Skins.Count > 1;
    }
}

/// <summary>
/// The one-day new-skin offer: its popup counts down to when the reward is due (a tap anywhere closes it), then
/// offers it, and closing that claims and selects the skin and takes the offer away. A profile owning it never sees it.
/// </summary>
public sealed class NewSkinPopupButton : Behaviour
{
    private PlayerViewModel? _viewModel;
    private SkinOfferPopupFactory? _factory;
    private SkinOfferPopup? _popupInstance;
    private readonly char[] _time = new char[16];

    [Inject]
    public void Inject(PlayerViewModel viewModel, SkinOfferPopupFactory factory)
    {
        _viewModel = viewModel;
        _factory = factory;
        if (viewModel.IsNewSkinAchieved)
            GameObject.SetActive(false);
        GetComponent<Button>()!.OnClick.AddListener(Popup);
    }

    public SkinOfferPopup? Offer => _popupInstance;

    public void Popup()
    {
        _popupInstance = _factory!.Create();
        _popupInstance.Show();
        Update();
    }

    protected override void Update()
    {
        if (_popupInstance is not { } popup || _viewModel is not { } viewModel)
            return;
        if (popup.IsDestroyed || !popup.IsShowing)
        {
            _popupInstance = null;
            return;
        }
        var left = viewModel.NewSkinRewardCountdownTimer;
        if (left > TimeSpan.Zero)
        {
            popup.HideOnClickAnywhere = true;
            var length = 0;
            Two((int)left.TotalHours, ref length);
            _time[length++] = ':';
            Two(left.Minutes, ref length);
            _time[length++] = ':';
            Two(left.Seconds, ref length);
            popup.SetText(new string(_time, 0, length) + MenuWidgets.Tr(Ui.Localization.LocalizeId.NEW_SKIN_INFO));
            return;
        }
        popup.HideOnClickAnywhere = false;
        popup.SetText(MenuWidgets.Tr(Ui.Localization.LocalizeId.NEW_SKIN_TITLE));
        var self = GameObject;
        popup.OnClosed = () =>
        {
            viewModel.AchieveNewSkinReward();
            self.SetActive(false);
        };
        _popupInstance = null;
    }

    private void Two(int value, ref int length)
    {
        value = Math.Clamp(value, 0, 99);
        _time[length++] = (char)('0' + value / 10);
        _time[length++] = (char)('0' + value % 10);
    }
}
