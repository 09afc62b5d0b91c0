/*
 * Writes the hero's level to a label. Inject shows the current level and, when _observeOnChange is
 * set, follows later changes until OnDestroy ends the subscription; OnEnable rereads the level.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>The hero's level in a format text ("{0}" by default), shifted by an offset.</summary>
public class HeroLevelText : Behaviour
{
    public Label? _text;
    public string _textTemplate = "{0}";
    public int _valueOffsetInText;
    public bool _observeOnChange = true;

    private HeroViewModelR? _viewModel;
    private IDisposable? _subscription;

    [Inject]
    public void Inject(HeroViewModelR heroViewModel)
    {
        _viewModel = heroViewModel;
        if (_observeOnChange)
            _subscription = heroViewModel.OnLevelChanged.Subscribe(this, static (c, self) => self.SetText(c.New));
        SetText(heroViewModel.Level);
    }

    /// <summary>
    /// Enabling may precede injection, when there is no level to show yet.
    /// </summary>
    protected override void OnEnable()
    {
        if (_viewModel is not null)
            SetText(_viewModel.Level);
    }

    /// <summary>
    /// With template "{0}" and offset 1, level 0 reads "1".
    /// </summary>
    public void SetText(int value)
    {
        if (_text is not null)
            _text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _textTemplate, value + _valueOffsetInText);
    }

    protected override void OnDestroy() => _subscription?.Dispose();
}
