using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens.Models;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.Screens.Pet;

// The pet popup's parts: each redraws from the pet's changes (its level, its last claim), starting at once.

/// <summary>A part of the pet popup that redraws whenever the pet changes.</summary>
public abstract class PetPart : Behaviour
{
    protected PetViewModel? ViewModel { get; private set; }

    public void Inject(PetViewModel viewModel)
    {
        ViewModel = viewModel;
        viewModel.OnAnyChanged.Prepend(Unit.Default).Subscribe(this, static (_, part) => part.Redraw()).AddTo(this);
    }

    protected abstract void Redraw();
}

/// <summary>The pet's form at its level.</summary>
public sealed class PetModelView : PetPart
{
    public ObjectUiView? _view;

    protected override void Redraw() => _view!.Type = ViewModel!.Attribute.FormType;
}

/// <summary>The pet's attack, the coins it earns an hour, and the coins to claim now (its coin icon only when there are any).</summary>
public sealed class PetTexts : PetPart
{
    public Label? _attack, _coinPerHour, _reward;
    public GameObject? _rewardIcon;

    protected override void Redraw()
    {
        var pet = ViewModel!;
        _attack?.SetText(MenuWidgets.Tr(MetaTexts.ATTACK) + " " + pet.Attribute.Attack);
        _coinPerHour?.SetText(MenuWidgets.Tr(MetaTexts.COINS_PER_HOUR, pet.Attribute.CoinPerTimeUnit));
        _reward?.SetNumber(pet.RewardCoins);
        _rewardIcon?.SetActive(pet.RewardCoins > 0);
    }
}

/// <summary>The upgrade: on below the top level with the meat; its cost hidden at the top level, red without the meat.</summary>
public sealed class PetUpgradeButton : PetPart
{
    public Button? _button;
    public GameObject? _costContainer;
    public Label? _cost;
    public UiSettings? _settings;

    protected override void Redraw()
    {
        var pet = ViewModel!;
        _button!.Interactable = !pet.IsMaxLevel && pet.HasResourcesToUpgrade;
        _costContainer?.SetActive(!pet.IsMaxLevel);
        if (_cost is null)
            return;
        _cost.SetNumber(pet.MeatCost);
        _cost.Color = pet.HasResourcesToUpgrade ? Color.White : EquipPopup.NotEnough(_settings!);
    }
}

/// <summary>The level shown from 1.</summary>
public sealed class PetLevelText : PetPart
{
    public Label? _text;

    protected override void Redraw() => _text?.SetText(MenuWidgets.Tr(MetaTexts.LEVEL_N, ViewModel!.Level + 1));
}

/// <summary>The menu's pet button: each tap opens a new pet popup.</summary>
public sealed class PetButton : Behaviour
{
    [Inject]
    public void Inject(PetPopupFactory factory) => GetComponent<Button>()!.OnClick.AddListener(() => factory.Create().Show());
}
