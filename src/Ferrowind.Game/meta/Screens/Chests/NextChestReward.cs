/*
 * Refills the next-chest card each time the object is enabled, and also when injection reaches an
 * object that is already active. Both paths end in Refresh, which picks a chest, publishes it in
 * Shown and then writes it to the widgets. Until Inject has supplied its dependencies Refresh
 * returns at once, so enabling and injection may come in either order.
 */
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta.Screens.Chests;

/// <summary>
/// The next chest still to be earned: the first chest of the list, in its authored order, beyond both the run's
/// level and the best one, with its level, coins, energy and equipment; hidden when none is left.
/// </summary>
public sealed class NextChestReward : Behaviour
{
    public Label? _textTitle;
    public Label? _textNumberCoin;
    public Label? _textNumberEnergy;
    public Image? _imageEquipment;
    public GameObject? _rewardRoot;
    public bool IsAdventure = true;

    private LevelChests? _chests;
    private EquipmentViewModel? _equipment;
    private GameViewModelR? _game;
    private PlayerViewModel? _player;

    public bool IsSurvive { get => !IsAdventure; set => IsAdventure = !value; }

    /// <summary>The chest shown, or null.</summary>
    public LevelChests.Chest? Shown { get; private set; }

    [Inject]
    public void Inject(LevelChests chests, EquipmentViewModel equipment, GameViewModelR game, PlayerViewModel player)
    {
        _chests = chests;
        _equipment = equipment;
        _game = game;
        _player = player;
        // An OnEnable that ran before injection has returned without drawing, so an active object
        // is filled here; an inactive one waits for its OnEnable.
        if (GameObject.ActiveInHierarchy)
            Refresh();
    }

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (_equipment is null || _game is null || _chests is null || _player is null)
            return;
        var chapter = _game.Chapter;
        var level = _game.LevelIndex;
        var best = IsAdventure ? _player.BestWaveLevel : _player.BestSurviveLevel;
        Shown = null;
        // The first match wins and nothing is sorted, so the list order decides. With the run at
        // level 4 and a best of 6, chests at 3, 6 and 9 give 9, since both comparisons are strict.
        // Only the survive list is narrowed to the current chapter.
        foreach (var chest in IsAdventure ? _chests.AdventureChests : _chests.Chests)
            if ((IsAdventure || chest.Chatper == chapter) && chest.Level > level && chest.Level > best)
            {
                Shown = chest;
                break;
            }
        _textTitle?.GameObject.SetActive(Shown is not null);
        _rewardRoot?.SetActive(Shown is not null);
        if (Shown is not { } next)
            return;
        if (_textTitle is not null)
            _textTitle.Text = MenuWidgets.Tr(MetaTexts.NEXT_CHEST, LevelChestsBar.ShownLevel(next.Level, IsAdventure));
        _textNumberCoin?.SetNumber(next.Coin);
        _textNumberEnergy?.SetNumber(next.Energy);
        if (_imageEquipment is not null)
        {
            // A negative id means the chest holds no equipment, so the lookup is skipped and the
            // image hidden.
            var piece = next.EquipmentId >= 0 ? _equipment.GetEquipmentById(next.EquipmentId) : null;
            _imageEquipment.GameObject.SetActive(piece is not null);
            if (piece is not null)
                _imageEquipment.Sprite = MenuArt.Current.Equipment(piece);
        }
    }
}
