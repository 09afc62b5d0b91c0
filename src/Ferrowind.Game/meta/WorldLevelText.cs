/*
 * Fills a label with the level number both on injection and on enabling, so whichever comes last
 * finds the view model set; a level change while enabled shows only at the next enabling.
 */
using System.Globalization;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta;

/// <summary>The level's number within its chapter in a format text, written each time it is enabled.</summary>
public class WorldLevelText : Behaviour
{
    public Label? _text;
    public string _textTemplate = "{0}";
    public int _levelOffsetInText;

    private GameViewModelR? _viewModel;

    [Inject]
    public void Inject(GameViewModelR viewModel)
    {
        _viewModel = viewModel;
        Write();
    }

    protected override void OnEnable() => Write();

    private void Write()
    {
        // LevelIndex 4 with offset 1 and template "{0}" shows "5".
        if (_viewModel is not null && _text is not null)
            _text.Text = string.Format(CultureInfo.InvariantCulture, _textTemplate, _viewModel.LevelIndex + _levelOffsetInText);
    }
}
