using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>The kind of a level on the progress bar.</summary>
public enum LevelType
{
    Normal = 0,
    Boss = 1,
}

/// <summary>What the level progress bar shows: the run's levels in order and the level the player is on.</summary>
public interface ILevelProgressViewModel
{
    IReadOnlyList<LevelType> Levels { get; }

    int CurrentLevel { get; }
}

/// <summary>
/// The run's level progress: a marker per level spread evenly along the bar (a boss level's marker of its own),
/// the player's marker on the current level, the beaten levels marked and the bar filled up to the player. It shows
/// for a few seconds each time it is asked to, a new ask starting the time again.
/// </summary>
public class LevelProgressView : Behaviour
{
    public RectTransform? _root;
    public GameObject? _objLevel, _objBossLevel, _objPlayer, _beatenLevelMark;
    public Image? _progressBar;
    public float _displayDurationInSeconds = 5f;

    private ILevelProgressViewModel? _viewModel;
    private float[] _levelPositions = [];
    private GameObject[] _beatenLevelMarks = [];
    private IDisposable? _timerSubscription;

    public IReadOnlyList<float> LevelPositions => _levelPositions;

    public void Inject(ILevelProgressViewModel viewModel)
    {
        _viewModel = viewModel;
        var n = viewModel.Levels.Count;
        var (width, pivot) = Width();
        _levelPositions = new float[n];
        for (var i = 0; i < n; i++)
            _levelPositions[i] = (n - 1 < 1 ? 0f : (float)i / (n - 1) * width) - width * pivot;
    }

    protected override void Awake()
    {
        if (_viewModel is null) return;
        var levels = _viewModel.Levels;
        _beatenLevelMarks = new GameObject[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var template = levels[i] == LevelType.Boss ? _objBossLevel : _objLevel;
            if (template is not null) SetPosX(Clone(template), _levelPositions[i]);
            if (_beatenLevelMark is not null) SetPosX(_beatenLevelMarks[i] = Clone(_beatenLevelMark), _levelPositions[i]);
        }
        foreach (var template in new[] { _objLevel, _objBossLevel, _beatenLevelMark })
            if (template is not null) Destroy(template);
        _objPlayer?.Transform.SetAsLastSibling();
    }

    public void Show()
    {
        GameObject.SetActive(true);
        _timerSubscription?.Dispose();
        _timerSubscription = Observable.Timer(TimeSpan.FromSeconds(_displayDurationInSeconds)).Subscribe(this, static (_, self) => self.Hide());
        if (_viewModel is null || _levelPositions.Length == 0 || _levelPositions.Length != _beatenLevelMarks.Length) return;
        var current = Math.Clamp(_viewModel.CurrentLevel, 0, _levelPositions.Length - 1);
        if (_objPlayer is not null) SetPosX(_objPlayer, _levelPositions[current]);
        SetBarAmount(_levelPositions[current]);
        for (var i = 0; i < _beatenLevelMarks.Length; i++)
            _beatenLevelMarks[i]?.SetActive(i < current);
    }

    public void Hide()
    {
        _timerSubscription?.Dispose();
        _timerSubscription = null;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => _timerSubscription?.Dispose();

    public static void SetPosX(GameObject target, float x)
    {
        var p = target.Transform.LocalPosition;
        target.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public void SetBarAmount(float x)
    {
        if (_progressBar is null) return;
        var (width, _) = Width();
        _progressBar.FillAmount = width > 0f ? Math.Clamp((width * 0.5f + x) / width, 0f, 1f) : 0f;
    }

    private (float Width, float Pivot) Width() => _root is null ? (0f, 0.5f) : (_root.Rect.Width, _root.Pivot.X);

    private static GameObject Clone(GameObject template)
    {
        var copy = GameObject.Instantiate(template, template.Transform.Parent);
        copy.SetActive(true);
        return copy;
    }
}
