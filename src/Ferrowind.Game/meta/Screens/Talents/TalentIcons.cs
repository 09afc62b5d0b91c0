/*
 * Shows talent data from the view models and keeps almost no state of its own. Each view takes its
 * model in Inject and redraws when a change stream fires; TalentIcon also redraws when enabled. A
 * tap on an icon passes its id to the one TalentDescriptionText the icons share, which decides
 * itself whether to show. A negative level stands throughout for a talent that is not active.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Reactive;
using Ferrowind.Game.Meta.Screens.Menu;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta.Screens.Talents;

// The talent page's row of icons, its description bubble, the cooking count and the tab's badge.

/// <summary>One talent: its picture, level from 1 and runs left while active; a tap opens its description.</summary>
public sealed class TalentIcon : Behaviour
{
    public int _talentId;
    public Image? _imageIcon;
    public Label? _textLevel, _textName, _textRoundTimes;
    public TalentDescriptionText? _textDescription;

    private TalentViewModel? _viewModel;

    [Inject]
    public void Inject(TalentViewModel viewModel)
    {
        _viewModel = viewModel;
        // The name is written once, here, and not in Refresh, so inactive talents show it too.
        if (_textName is not null)
            _textName.Text = viewModel.GetName(_talentId);
        viewModel.OnChanged.Subscribe(this, static (_, icon) => icon.Refresh()).AddTo(this);
        GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            if (_textDescription is null)
                return;
            // The setter shows or hides the bubble itself; the next line only makes sure that its
            // parent is active as well.
            _textDescription.TalentId = _talentId;
            _textDescription.Transform.Parent?.GameObject.SetActive(true);
        });
    }

    protected override void OnEnable()
    {
        // Enabling can come before injection, when there is no model to read yet.
        if (_viewModel is not null)
            Refresh();
    }

    public void Refresh()
    {
        var viewModel = _viewModel!;
        var level = viewModel.GetLevel(_talentId);
        var active = level >= 0;
        _textLevel?.GameObject.SetActive(active);
        _textRoundTimes?.GameObject.SetActive(active);
        if (GetComponent<Button>() is { } button)
            button.Interactable = active;
        if (_imageIcon is null)
            return;
        // Without an override the image falls back to its own sprite, which TalentPageBuilder sets
        // to the lock.
        _imageIcon.OverrideSprite = active ? MenuArt.Current.Icon(viewModel.GetIcon(_talentId)) : null;
        if (!active)
            return;
        // Levels count from 0 in the model and from 1 on screen: level 0 reads "Lv.1".
        _textLevel?.SetNumber(level + 1, "Lv.");
        _textRoundTimes?.SetText(MenuWidgets.Tr(MetaTexts.RUNS_LEFT, viewModel.GetTimes(_talentId)));
    }
}

/// <summary>The bubble with a talent's description; any press hides it.</summary>
public sealed class TalentDescriptionText : Behaviour
{
    public Label? _text;
    [Inject] public TalentViewModel? _viewModel;

    /// <summary>
    /// Setting an id opens the bubble with that talent's text. A negative id, a missing model or a
    /// talent with a negative level hides it instead, so -1 serves as the close command.
    /// </summary>
    public int TalentId
    {
        set
        {
            if (value < 0 || _viewModel is null || _viewModel.GetLevel(value) < 0)
            {
                GameObject.SetActive(false);
                return;
            }
            GameObject.SetActive(true);
            if (_text is not null)
                _text.Text = TalentPopup.Format(_viewModel.GetDescription(value), _viewModel.GetAttributeText(value));
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
            TalentId = -1;
    }
}

/// <summary>The cookings since the daily reset.</summary>
public sealed class CookedTimeText : Behaviour
{
    [Inject]
    public void Inject(TalentViewModel viewModel)
    {
        var label = GetComponent<Label>()!;
        // The prepended value draws the count at once, without waiting for the first change.
        viewModel.OnChanged.Prepend(Unit.Default).Subscribe((Label: label, ViewModel: viewModel), static (_, s) => s.Label.SetNumber(s.ViewModel.UnlockedTimes, "× ")).AddTo(this);
    }
}

/// <summary>The talent tab's badge: lit whenever the meat rises above the most seen.</summary>
public sealed class TalentIconBadge : Behaviour
{
    public MenuNavButton? _navButton;
    /// <summary>
    /// The highest meat count seen, starting at 0; it never falls. For the counts 5, 3, 5, 6 the
    /// badge is lit at the first 5 and at 6 only.
    /// </summary>
    private int _preMeat;

    [Inject]
    public void Init(PlayerViewModel viewModel) =>
        viewModel.OnMeatChanged.Where(this, static (meat, badge) => meat > badge._preMeat).Subscribe(this, static (meat, badge) =>
        {
            badge._preMeat = meat;
            badge._navButton?.EnableBadge(true);
        }).AddTo(this);
}
