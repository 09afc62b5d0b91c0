using System.Numerics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.Screens.Chests;

/// <summary>
/// The result page's chest bar: the chests of the run's list placed along the bar by level, a hero marker that
/// walks from the start to the level the run completed in <see cref="_walkTimeSeconds"/> of real time (so it walks
/// while the game is paused), opening on its way the chests this run earned for the first time, one a frame at
/// most. When the walk ends each earned chest is announced in a queued popup and paid when that popup hides;
/// the exit button waits until every announcement has closed.
/// </summary>
public sealed class LevelChestsBar : Behaviour
{
    public RectTransform? _chestRoot;
    public CountingChest? _chestTemplate;
    public RectTransform? _rectTransformHero;
    public Image? _imageProgress;
    public float _walkTimeSeconds = 1f;
    public Button? _buttonExit;
    public bool IsAdventure = true;

    private readonly List<(LevelChests.Chest Chest, CountingChest Marker)> _openChests = new();
    private readonly List<CountingChest> _markers = new();
    private GameViewModelR? _game;
    private PlayerViewModel? _player;
    private HeroViewModelR? _hero;
    private EquipmentViewModel? _equipment;
    private PlayerData? _data;
    private ChestPopupFactory? _popups;
    private long _enabledFrame = -1;
    private bool _walking;
    private float _walkSpeed;
    private float _progress;
    private float _chestRootWidth;
    private int _nextChestIndex;
    private int _pending;

    public bool IsSurvive { get => !IsAdventure; set => IsAdventure = !value; }

    [Inject]
    public void Inject(GameViewModelR game, PlayerViewModel player, HeroViewModelR hero, EquipmentViewModel equipment, PlayerData data, ChestPopupFactory popups)
    {
        _game = game;
        _player = player;
        _hero = hero;
        _equipment = equipment;
        _data = data;
        _popups = popups;
    }

    /// <summary>Whether the hero marker is still walking (or about to start).</summary>
    public bool IsWalking => _walking || _enabledFrame >= 0;

    /// <summary>How far along the bar the walk is, as a share of it.</summary>
    public float Progress => _progress;

    /// <summary>Where the walk stops: the middle of the completed level.</summary>
    public float TargetProgress { get; private set; }

    /// <summary>The run's completed level index and the chapter's level count, as the walk read them.</summary>
    public int Level { get; private set; }

    public int LevelCount { get; private set; }

    /// <summary>The chest markers along the bar, in list order.</summary>
    public IReadOnlyList<CountingChest> Markers => _markers;

    /// <summary>The chests this run earned for the first time, with their markers.</summary>
    public IReadOnlyList<(LevelChests.Chest Chest, CountingChest Marker)> OpenChests => _openChests;

    /// <summary>Announcements shown or queued that have not closed yet.</summary>
    public int PendingAnnouncements => _pending;

    protected override void OnEnable()
    {
        if (_buttonExit is not null)
            _buttonExit.Interactable = false;
        _walking = false;
        _enabledFrame = Time.FrameCount;
    }

    protected override void OnDisable()
    {
        _walking = false;
        _enabledFrame = -1;
        ClearChests();
    }

    protected override void Update()
    {
        if (_enabledFrame >= 0)
        {
            // The page settles for a frame before the chests are laid out.
            if (Time.FrameCount <= _enabledFrame)
                return;
            _enabledFrame = -1;
            Begin();
            return;
        }
        if (!_walking)
            return;
        _progress += _walkSpeed * Time.UnscaledDeltaTime;
        if (_progress <= TargetProgress)
        {
            Step(_progress);
            return;
        }
        _walking = false;
        Place(_rectTransformHero, TargetProgress);
        if (_imageProgress is not null)
            _imageProgress.FillAmount = TargetProgress;
        Announce();
    }

    private void Begin()
    {
        ClearChests();
        if (_game is null || _player is null || _chestRoot is null || _chestTemplate is null)
        {
            if (_buttonExit is not null)
                _buttonExit.Interactable = true;
            return;
        }
        var chapter = _game.Chapter;
        Level = _game.CompletedLevelIndex;
        // The adventure's chests lie along the wave levels, not along the survive chapter the run is filed under.
        LevelCount = IsAdventure ? _game.WaveLevelCount : _game.LevelCount;
        IEnumerable<LevelChests.Chest> chests = IsAdventure ? _game.AdventureChests : _game.Chests(chapter);
        _chestRootWidth = _chestRoot.Rect.Width;
        var best = IsAdventure ? _player.BestWaveLevel : _player.BestSurviveLevel;
        foreach (var chest in chests)
        {
            var marker = GameObject.Instantiate(_chestTemplate.GameObject, _chestRoot.Transform).GetComponent<CountingChest>()!;
            marker.GameObject.SetActive(true);
            Place(marker.GameObject.GetRectTransform(), Share(chest.Level));
            marker.SetState(chest.Level > best, chest.Level);
            _markers.Add(marker);
            if (best < chest.Level && chest.Level <= Level)
                _openChests.Add((chest, marker));
        }
        FitMarkers();
        Place(_rectTransformHero, 0f);
        if (_imageProgress is not null)
            _imageProgress.FillAmount = 0f;
        TargetProgress = LevelCount > 0 ? MathF.Abs((Level + 0.5f) / LevelCount) : 0f;
        _walkSpeed = _walkTimeSeconds > 0f ? TargetProgress / _walkTimeSeconds : float.PositiveInfinity;
        _progress = 0f;
        _nextChestIndex = 0;
        _walking = true;
    }

    /// <summary>
    /// A chest's level as the player counts it: wave levels by their own number (the tutorial's is 0, as on the level
    /// choice), survive levels from 1.
    /// </summary>
    public static int ShownLevel(int level, bool adventure) => adventure ? level : level + 1;

    // Chests closer together than a marker's width shrink to the room they have; each is labelled with its level's
    // number (the card's title says they are levels), and a label that would touch the one on its left is left out.
    private void FitMarkers()
    {
        if (_markers.Count == 0)
            return;
        var order = new List<(float X, CountingChest Marker)>(_markers.Count);
        foreach (var marker in _markers)
            order.Add((_chestRootWidth * Share(marker.Level), marker));
        order.Sort(static (a, b) => a.X.CompareTo(b.X));
        var room = float.PositiveInfinity;
        for (var i = 1; i < order.Count; i++)
        {
            var step = order[i].X - order[i - 1].X;
            // Chests of one level stand on each other whatever their size.
            if (step > 0.5f)
                room = MathF.Min(room, step);
        }
        var right = float.NegativeInfinity;
        foreach (var (x, marker) in order)
        {
            if (float.IsFinite(room))
                marker.FitTo(MathF.Max(MinMarkerSize, room - MarkerGap));
            marker.ShowLabel(ShownLevel(marker.Level, IsAdventure).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var half = marker.LabelWidth / 2f;
            if (x - half >= right + LabelGap)
                right = x + half;
            else
                marker.ShowLabel(null);
        }
    }

    private const float MinMarkerSize = 16f;
    private const float MarkerGap = 4f;
    private const float LabelGap = 6f;

    // A level's place along the bar; a chapter without levels keeps everything at the start.
    private float Share(int level) => LevelCount > 0 ? (float)level / LevelCount : 0f;

    private void Place(RectTransform? rect, float share)
    {
        if (rect is not null)
            rect.AnchoredPosition = new Vector2(_chestRootWidth * share, rect.AnchoredPosition.Y);
    }

    private void Step(float progress)
    {
        if (_imageProgress is not null)
            _imageProgress.FillAmount = progress;
        Place(_rectTransformHero, progress);
        if (_nextChestIndex < _openChests.Count && LevelCount * progress >= _openChests[_nextChestIndex].Chest.Level)
            _openChests[_nextChestIndex++].Marker.Open();
    }

    private void Announce()
    {
        var exit = _buttonExit;
        if (_openChests.Count == 0 || _popups is null)
        {
            if (exit is not null)
                exit.Interactable = true;
            return;
        }
        var pay = new Payout(_player!, _hero!, _data!, _equipment!);
        foreach (var (chest, _) in _openChests)
        {
            var popup = _popups.Create();
            var equipment = chest.EquipmentId >= 0 ? _equipment!.GetEquipmentById(chest.EquipmentId) : null;
            popup.Fill(ShownLevel(chest.Level, IsAdventure), chest.Coin, chest.Energy, equipment is null ? null : MenuArt.Current.Equipment(equipment), equipment is not null);
            _pending++;
            // The payout belongs to the announcement: it happens even when the page has gone meanwhile.
            popup.OnHiddenAsObservable().Take(1).Subscribe((Bar: this, Chest: chest, Pay: pay, Exit: exit), static (_, s) =>
            {
                s.Pay.Pay(s.Chest);
                if (--s.Bar._pending == 0 && s.Exit is not null)
                    s.Exit.Interactable = true;
            });
            popup.ShowQueued();
        }
    }

    private void ClearChests()
    {
        foreach (var marker in _markers)
            if (marker is not null)
                GameObject.Destroy(marker.GameObject);
        _markers.Clear();
        _openChests.Clear();
    }

    /// <summary>What an earned chest pays: energy to the profile, equipment to the inventory, coins to the run.</summary>
    private sealed class Payout(PlayerViewModel player, HeroViewModelR hero, PlayerData data, EquipmentViewModel equipment)
    {
        public void Pay(LevelChests.Chest chest)
        {
            player.EnergyPoint += chest.Energy;
            // Coins join the run's gold, which the exit banks; once the run is gone they go straight to the profile.
            if (hero.HasHero)
                hero.AddCoin(chest.Coin);
            else
                data.Coin += chest.Coin;
            if (chest.EquipmentId >= 0)
                equipment.AddEquipment(chest.EquipmentId, 0, 0);
        }
    }
}
