using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta;

/// <summary>
/// A label with the current level's number (the run's level index + 1, so 0 before any level), or with the profile's
/// best result: the best wave level (adventure) or the best survive level, as stored. In an adventure run the level
/// index is the wave level's own number (the tutorial's is 0), which the level choice shows as it is, so the label
/// shows it without the + 1: the wave level chosen as 5 reads "5" here too.
/// </summary>
public class ShowLevelProgressView : Behaviour
{
    public Label? ProgressLocalizeText;

    /// <summary>The label's format; its one placeholder takes the number.</summary>
    public string _format = "{0}";

    public bool IsBestProgress;
    public bool IsAdventure = true;

    private int _currentLevel = 1;
    private int? _shown;
    private PlayerViewModel? _playerViewModel;
    private MainViewModelR? _mainViewModelR;

    public bool IsSurvive
    {
        get => !IsAdventure;
        set => IsAdventure = !value;
    }

    [Inject]
    public void Inject(PlayerViewModel playerViewModel, MainViewModelR mainViewModelR)
    {
        _playerViewModel = playerViewModel;
        _mainViewModelR = mainViewModelR;
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (IsBestProgress || (_mainViewModelR is { } main && CurrentNumber(main) != _currentLevel))
            Refresh();
    }

    private static int CurrentNumber(MainViewModelR main) =>
        main.IsAdventureRun && main.CurrentLevel >= 0 ? main.CurrentLevel : main.CurrentLevel + 1;

    public void Refresh()
    {
        if (_playerViewModel is null || _mainViewModelR is null || ProgressLocalizeText is null)
            return;
        int value;
        if (IsBestProgress)
            value = IsAdventure ? _playerViewModel.BestWaveLevel : _playerViewModel.BestSurviveLevel;
        else
            value = _currentLevel = CurrentNumber(_mainViewModelR);
        // The text is written only when the number changes, so a best-progress view polling every frame allocates nothing.
        if (_shown == value)
            return;
        _shown = value;
        if (_format == "{0}")
            ProgressLocalizeText.SetNumber(value);
        else
            ProgressLocalizeText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, _format, value);
    }
}
