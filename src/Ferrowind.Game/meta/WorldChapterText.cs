/*
 * Joins a localized caption and the formatted chapter number into one label in Start, so the view
 * model must be injected before then; without it or the label, the text stays untouched.
 */
using System.Globalization;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Meta;

/// <summary>The chapter caption followed by the chapter's number in a format text, written once when it starts.</summary>
public class WorldChapterText : Behaviour
{
    public Label? _text;
    public string _textTemplate = "{0}";
    public int _chapterOffsetInText;

    private GameViewModelR? _viewModel;

    [Inject]
    public void Inject(GameViewModelR viewModel) => _viewModel = viewModel;

    protected override void Start()
    {
        if (_viewModel is null || _text is null)
            return;
        var caption = LocalizationManager.Exist ? LocalizationManager.Instance!.GetLocalizeText(LocalizeId.CHAPTER_TITLE) : LocalizeId.CHAPTER_TITLE + LocalizationManager.UNLOCALIZE_TAG;
        // The offset shifts only the shown number: chapter 0 with offset 1 and template "{0}"
        // appends "1" to the caption.
        _text.Text = caption + string.Format(CultureInfo.InvariantCulture, _textTemplate, _viewModel.Chapter + _chapterOffsetInText);
    }
}
