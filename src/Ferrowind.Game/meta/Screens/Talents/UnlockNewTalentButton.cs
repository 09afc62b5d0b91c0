/*
 * Starts a cooking on a click and keeps the button, price and meat picture in step with the
 * profile. The click only sets the view model's state to Cooking; paying and unlocking are not
 * done here. RefreshView runs from the meat subscription, which is held only while the button is
 * enabled.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.Screens.Talents;

/// <summary>The cook button: on while the profile can pay the next cooking and a talent can still grow, with its meat price.</summary>
public sealed class UnlockNewTalentButton : Behaviour
{
    public UiSettings? _settings;
    public Label? _textCost;
    public Image? _imageUpgrade;

    private TalentViewModel? _viewModel;
    private PlayerViewModel? _playerViewModel;
    private Button? _button;
    /// <summary>
    /// Null means not subscribed; OnEnable relies on that to avoid a second subscription.
    /// </summary>
    private IDisposable? _meatChangedSubscription;

    [Inject]
    public void Inject(TalentViewModel viewModel, PlayerViewModel playerViewModel, UiSettings settings)
    {
        _viewModel = viewModel;
        _playerViewModel = playerViewModel;
        _settings ??= settings;
        _button = GetComponent<Button>();
        _button!.OnClick.AddListener(() =>
        {
            // Checked again on the click, because Interactable dates from the last meat change.
            if (viewModel.HasResourceToUnlock && viewModel.HasNextTalent)
                viewModel.SetCookState(CookState.Cooking);
        });
        // An OnEnable that ran before injection found no model and returned, so the subscription
        // is made up for here.
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (_playerViewModel is null || _meatChangedSubscription is not null)
            return;
        _meatChangedSubscription = _playerViewModel.OnMeatChanged.Subscribe(this, static (_, button) => button.RefreshView());
    }

    protected override void OnDisable()
    {
        _meatChangedSubscription?.Dispose();
        // Clearing the field lets the next OnEnable subscribe again.
        _meatChangedSubscription = null;
    }

    public void RefreshView()
    {
        var viewModel = _viewModel!;
        var can = viewModel.HasResourceToUnlock;
        _button!.Interactable = can && viewModel.HasNextTalent;
        if (_textCost is not null)
        {
            _textCost.SetNumber(viewModel.UnlockCost.MeatNumber);
            // The colour follows the meat alone: with enough meat but no talent left, the price is
            // white and the button is off.
            _textCost.Color = can ? Color.White : EquipPopup.NotEnough(_settings!);
        }
        _imageUpgrade?.GameObject.SetActive(viewModel.HasNextTalent);
    }
}
