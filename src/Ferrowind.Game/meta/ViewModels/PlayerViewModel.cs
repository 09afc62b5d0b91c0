using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The saved profile for the screens between runs: currencies, experience and player level, energy and its
/// countdown, best results and the hero skins. Its change streams read the profile once per frame (it raises no
/// events of its own): the current value at once, again at the first read, then each change, at most one a frame.
/// </summary>
public sealed class PlayerViewModel
{
    /// <summary>The skin the one-day new-skin reward grants.</summary>
    public const ObjectType NewSkinReward = ObjectType.Hero_2;

    private readonly PlayerData _player;
    private readonly GameSettingR _game;
    private readonly HeroUpgradeSetting _upgrades;
    private readonly IWallClock _clock;

    public PlayerViewModel(PlayerData player, GameSettingR game, HeroUpgradeSetting upgrades, IWallClock clock)
    {
        _player = player;
        _game = game;
        _upgrades = upgrades;
        _clock = clock;
    }

    public int Coin => _player.Coin;

    public int Meat => _player.Meat;

    public int Diamond => _player.Diamond;

    public int EnergyPoint
    {
        get => _player.EnergyPoint;
        set => _player.EnergyPoint = value;
    }

    public int EnergyPointPerRound => _game.EnergyPointPerRound;

    public bool HasEnoughEnergyToPlay => EnergyPoint >= EnergyPointPerRound;

    public int BestWaveLevel => _player.BestWaveLevel;

    /// <summary>The wave level after the best, not capped at the last one.</summary>
    public int NextWaveLevel => BestWaveLevel + 1;

    public int BestSurviveLevel => _player.BestLevel;

    /// <summary>The player's level (from 0) by the first hero's rows.</summary>
    public int Level => LevelByExp(_player.Exp);

    public int LevelByExp(int exp) => _upgrades.GetLevelByExp(exp, 0, 0);

    public int ExpByLevel(int level) => _upgrades.GetExpByLevel(level, 0);

    /// <summary>Time until the next energy point is due; negative once it is due and not granted yet.</summary>
    public TimeSpan EnergyCountdownTimer =>
        _player.EnergyPointRecoverTimestamp.AddMinutes(_game.EnergyPointRecoverTimeInMinutes) - _clock.UtcNow;

    /// <summary>Time until the midnight that ends the day of the first launch.</summary>
    public TimeSpan NewSkinRewardCountdownTimer => _player.FirstLaunchTimestamp.Date.AddDays(1) - _clock.UtcNow;

    public bool IsNewSkinAchieved => _player.Skins.Contains((int)NewSkinReward);

    public Observable<int> OnCoinChanged => Polled(static p => p.Coin);

    public Observable<int> OnMeatChanged => Polled(static p => p.Meat);

    public Observable<int> OnDiamondChanged => Polled(static p => p.Diamond);

    public Observable<int> OnPlayerExpChanged => Polled(static p => p.Exp);

    public Observable<ObjectType> OnCharacterSkinChanged => Polled(static p => (ObjectType)p.Skin);

    /// <summary>The skin after the current one in the list, wrapping round; a skin not in the list gives the first.</summary>
    public void NextCharacterSkin()
    {
        var skins = _player.Skins;
        var index = skins.IndexOf(_player.Skin);
        _player.Skin = skins[(index + 1) % skins.Count];
    }

    /// <summary>Adds the reward's skin and selects it, once.</summary>
    public void AchieveNewSkinReward()
    {
        if (IsNewSkinAchieved)
            return;
        _player.Skins.Add((int)NewSkinReward);
        _player.Skin = (int)NewSkinReward;
    }

    private Observable<T> Polled<T>(Func<PlayerData, T> read)
    {
        var player = _player;
        return Observable.Defer(() => Observable.EveryValueChanged(player, read).Prepend(read(player)));
    }
}
