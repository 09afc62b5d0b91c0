/*
 * Builds and shows the pet window: a stage with the pet's model, its level, attack and coin texts,
 * and the claim and upgrade buttons. Construct stores the view model and settings and must run
 * before the first Show, which builds the widgets once and then opens the popup. Button clicks go
 * straight to the view model, while the display components receive the same view model and keep
 * the texts, model and upgrade state. The widgets stay in place between showings.
 */
using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Popups;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Meta.Screens;
using Ferrowind.Game.Meta.Screens.Models;
using Ferrowind.Game.Meta.Screens.Pet;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;
using static Ferrowind.Game.Meta.Screens.MenuWidgets;

namespace Ferrowind.Game.Meta;

/// <summary>The pet: its form and level, attack and coins an hour, the coins to claim with the claim button, and the meat upgrade.</summary>
public class PetPopup : Popup
{
    /// <summary>
    /// Assigned by Build, so null until the first Show; _claim doubles as the mark that the widgets
    /// exist.
    /// </summary>
    public Button? _claim, _upgrade;
    public PetTexts? _texts;
    public PetUpgradeButton? _upgradeState;
    public PetModelView? _model;

    private PetViewModel? _viewModel;
    private UiSettings? _settings;

    [Inject]
    public void Construct(PetViewModel viewModel, UiSettings settings)
    {
        _viewModel = viewModel;
        _settings = settings;
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so call it through a PetPopup reference: a
    /// call through the base type would open the popup without building its widgets.
    /// </summary>
    public new void Show()
    {
        Build();
        HideOnOverlayClick = true;
        base.Show();
    }

    private void Build()
    {
        // A second build would stack duplicate widgets over the first ones on every reopening.
        if (_claim is not null)
            return;
        var viewModel = _viewModel!;
        var root = Transform;
        GameObject.GetOrAddRectTransform().Place(Centre, Vector2.Zero, new Vector2(620f, 460f));
        Panel(root, "Panel", CardColor, Centre, Vector2.Zero, new Vector2(620f, 460f));
        Text(root, "Title", Tr(MetaTexts.PET), 34f, Top, new Vector2(0f, -16f), new Vector2(400f, 46f), color: AccentColor);
        var stage = Panel(root, "Stage", new Color(0.1f, 0.12f, 0.18f), TopLeft, new Vector2(30f, -70f), new Vector2(240f, 240f));
        var view = InterfaceFactory.CreateRect(stage.Transform, "Model").GameObject.AddComponent<ObjectUiView>();
        view.GameObject.GetRectTransform()!.Stretch(10f, 10f, 10f, 10f);
        view._settings = _settings;
        _model = stage.GameObject.AddComponent<PetModelView>();
        _model._view = view;

        var level = Text(root, "Level", "", 28f, TopLeft, new Vector2(300f, -80f), new Vector2(290f, 40f), TextAnchor.MiddleLeft);
        var levelText = level.GameObject.AddComponent<PetLevelText>();
        levelText._text = level;
        _texts = root.GameObject.AddComponent<PetTexts>();
        _texts._attack = Text(root, "Attack", "", 24f, TopLeft, new Vector2(300f, -130f), new Vector2(290f, 36f), TextAnchor.MiddleLeft);
        _texts._coinPerHour = Text(root, "CoinPerHour", "", 24f, TopLeft, new Vector2(300f, -175f), new Vector2(290f, 36f), TextAnchor.MiddleLeft,
            new Color(1f, 0.85f, 0.35f));
        var icon = Picture(root, "RewardCoin", MenuArt.Current["coin"], TopLeft, new Vector2(300f, -235f), 40f);
        // The pivot at the top-left corner makes the 40-unit icon span x 300 to 340, which leaves
        // a gap of 10 before the amount at 350.
        icon.RectTransform.Pivot = new Vector2(0f, 1f);
        _texts._rewardIcon = icon.GameObject;
        _texts._reward = Text(root, "Reward", "0", 30f, TopLeft, new Vector2(350f, -235f), new Vector2(200f, 40f), TextAnchor.MiddleLeft);

        _claim = ButtonOf(root, "Claim", Tr(MetaTexts.CLAIM), Bottom, new Vector2(-150f, 30f), new Vector2(220f, 70f), GoColor);
        // The listener binds to the view model held at build time; a later Construct with another
        // one would not redirect the button.
        _claim.OnClick.AddListener(viewModel.ClaimReward);
        _upgrade = ButtonOf(root, "Upgrade", Tr(MetaTexts.UPGRADE), Bottom, new Vector2(150f, 30f), new Vector2(220f, 70f), new Color(0.25f, 0.45f, 0.8f));
        // The label gives up 28 units on one side to make room for the cost strip placed on the
        // button's bottom edge.
        _upgrade.GetComponentInChildren<Label>()!.RectTransform.Stretch(6f, 28f, 6f, 2f);
        _upgrade.OnClick.AddListener(viewModel.Upgrade);
        var cost = InterfaceFactory.CreateRect(_upgrade.Transform, "Cost");
        cost.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(120f, 28f), new Vector2(0.5f, 0f));
        Picture(cost.Transform, "Meat", MenuArt.Current["meat"], Left, new Vector2(12f, 0f), 24f);
        _upgradeState = _upgrade.GameObject.AddComponent<PetUpgradeButton>();
        _upgradeState._button = _upgrade;
        _upgradeState._costContainer = cost.GameObject;
        _upgradeState._settings = _settings;
        _upgradeState._cost = Text(cost.Transform, "Amount", "", 20f, Left, new Vector2(44f, 0f), new Vector2(70f, 28f), TextAnchor.MiddleLeft);
        var close = ButtonOf(root, "Close", "", TopRight, new Vector2(-12f, -12f), new Vector2(44f, 44f), Color.White);
        ((Image)close.TargetGraphic!).Sprite = MenuArt.Current["close"];
        close.OnClick.AddListener(Hide);

        // The view model is handed over last, once the labels, icon and buttons these components
        // use are assigned, so that a value arriving during injection has a widget to go to.
        _model.Inject(viewModel);
        levelText.Inject(viewModel);
        _texts.Inject(viewModel);
        _upgradeState.Inject(viewModel);
    }
}

public sealed class PetPopupFactory : Factory<PetPopup> { }
