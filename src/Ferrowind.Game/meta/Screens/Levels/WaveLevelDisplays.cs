using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;

namespace Ferrowind.Game.Meta.Screens.Levels;

// The small displays round the carousel: each reads the selection once a frame and writes only on a change.

/// <summary>The selected wave level's icon, switched off for a level without one.</summary>
public sealed class AdventureLevelImage : Behaviour
{
    public Image? _image;
    [Inject] public MainViewModelR? _viewModel;

    /// <summary>The pictures the icon is taken from.</summary>
    public MenuArt? Art { get; set; }

    private int _shown = int.MinValue;

    protected override void OnEnable() => _shown = int.MinValue;

    protected override void Update()
    {
        if (_viewModel is null || _image is null || _viewModel.WaveLevelIndex == _shown)
            return;
        _shown = _viewModel.WaveLevelIndex;
        var icon = Art?.Icon(_viewModel.WaveLevelIcon(_shown));
        _image.OverrideSprite = icon;
        _image.Enabled = icon is not null;
    }
}

/// <summary>The selected wave level's number.</summary>
public sealed class AdventureLevelText : Behaviour
{
    public Label? _text;
    [Inject] public MainViewModelR? _viewModel;

    private int _shown = int.MinValue;

    protected override void OnEnable() => _shown = int.MinValue;

    protected override void Update()
    {
        if (_viewModel is null || _text is null || _viewModel.WaveLevelIndex == _shown)
            return;
        _shown = _viewModel.WaveLevelIndex;
        _text.Text = MenuWidgets.Tr(MetaTexts.LEVEL_N, _shown);
    }
}

/// <summary>The lock over the carousel: shown while the hero's level is below the selected level's unlock level.</summary>
public sealed class LevelLockState : Behaviour
{
    private MainViewModelR? _main;
    private PlayerViewModel? _player;
    private GameObject? _overlay;

    [Inject]
    public void Inject(MainViewModelR mainViewModel, PlayerViewModel playerViewModel)
    {
        _main = mainViewModel;
        _player = playerViewModel;
    }

    /// <summary>The object shown while locked (this component's own object stays active, so it keeps watching).</summary>
    public GameObject? Overlay { get => _overlay; set => _overlay = value; }

    public bool IsLocked => _player!.Level < _main!.UnlockLevel();

    protected override void LateUpdate()
    {
        if (_main is null || _overlay is null)
            return;
        var locked = IsLocked;
        if (_overlay.ActiveSelf != locked)
            _overlay.SetActive(locked);
    }
}

/// <summary>The hero level that unlocks the selected wave level, shown from 1.</summary>
public sealed class LevelUnlockText : Behaviour
{
    public Label? _text;
    public int _levelOffset = 1;
    [Inject] public MainViewModelR? _viewModel;

    private int _shown = int.MinValue;

    protected override void OnEnable() => _shown = int.MinValue;

    protected override void LateUpdate()
    {
        if (_viewModel is null || _text is null || _viewModel.UnlockLevel() == _shown)
            return;
        _shown = _viewModel.UnlockLevel();
        _text.Text = MenuWidgets.Tr(MetaTexts.UNLOCK_AT, _shown + _levelOffset);
    }
}

/// <summary>The share of players the best wave level beats, from a fixed table of 60 entries.</summary>
public sealed class AdventureScoreText : Behaviour
{
    /// <summary>The share (in %) of players each best wave level beats; the index is clamped into the table.</summary>
    public static readonly int[] Scores =
    [
        0, 3, 14, 17, 21, 22, 25, 29, 33, 36, 40, 42, 43, 48, 56, 62, 78, 71, 74, 77, 82, 85, 91, 94, 94, 94, 94, 94, 94, 94,
        94, 94, 94, 94, 94, 95, 96, 97, 97, 97, 97, 98, 98, 98, 98, 98, 98, 98, 98, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99, 99,
    ];

    public Label? _text;
    [Inject] public PlayerViewModel? _viewModel;

    public static int ScoreOf(int bestWaveLevel) => Scores[Math.Clamp(bestWaveLevel, 0, Scores.Length - 1)];

    protected override void OnEnable()
    {
        if (_viewModel is not null && _text is not null)
            _text.Text = MenuWidgets.Tr(MetaTexts.SCORE, ScoreOf(_viewModel.BestWaveLevel));
    }
}

/// <summary>A development button: the next wave level unlocked, the carousel rebuilt.</summary>
public sealed class UnlockNextWaveLevelButton : Behaviour
{
    public WaveLevels? _waveLevels;

    [Inject]
    public void Inject(DebugViewModel debugViewModel) =>
        GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            debugViewModel.UnlockNextLevel();
            if (_waveLevels is not null)
            {
                _waveLevels.Enabled = false;
                _waveLevels.Enabled = true;
            }
        });
}
