using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The pet's rules for its screen: its level (capped by the configuration), its attributes there, the meat price
/// of the next level, the coins earned in whole hours since the last claim, and the two actions, upgrade and claim.
/// </summary>
public sealed class PetViewModel : IDisposable
{
    private readonly PetData _data;
    private readonly PetSetting _setting;
    private readonly PlayerData _player;
    private readonly IWallClock _clock;
    private readonly Subject<(int Level, int Meat)> _onUpgrade = new();
    private readonly Subject<int> _onClaimReward = new();

    public PetViewModel(PetData data, PetSetting setting, PlayerData player, IWallClock clock)
    {
        _data = data;
        _setting = setting;
        _player = player;
        _clock = clock;
    }

    /// <summary>(new level, meat paid) for each upgrade.</summary>
    public Observable<(int Level, int Meat)> OnUpgrade => _onUpgrade;

    /// <summary>The coins of each claim (0 within the first hour).</summary>
    public Observable<int> OnClaimReward => _onClaimReward;

    /// <summary>A signal at the first read of the pet's level and claim time and whenever either changes (read once a frame).</summary>
    public Observable<Unit> OnAnyChanged => _data.OnChanged(ObservableSystem.DefaultFrameProvider);

    public int MaxLevel => _setting.MaxLevel;

    public int Level => Math.Clamp(_data.Level, 0, Math.Max(0, MaxLevel));

    public PetAttribute Attribute => _setting.Attribute(Level);

    public int MeatCost => _setting.MeatCostPerLevel[Level];

    public bool IsMaxLevel => Level >= MaxLevel;

    public bool HasResourcesToUpgrade => _player.Meat >= MeatCost;

    public TimeSpan TimeSinceLastClaim => _data.TimeSinceLastReward(_clock.UtcNow);

    public int RewardCoins => _data.RewardCoins(Attribute.CoinPerTimeUnit, _clock.UtcNow).Coins;

    public void Upgrade()
    {
        if (IsMaxLevel || !HasResourcesToUpgrade)
            return;
        var meat = MeatCost;
        _player.Meat -= meat;
        _data.Level = Level + 1;
        _onUpgrade.OnNext((_data.Level, meat));
    }

    /// <summary>
    /// Pays the whole hours earned at the current rate and moves the claim time by those hours only (a clock set
    /// back pays nothing and keeps it).
    /// </summary>
    public void ClaimReward()
    {
        var (coins, claimedUntil) = _data.RewardCoins(Attribute.CoinPerTimeUnit, _clock.UtcNow);
        _player.Coin += coins;
        _data.RewardClaimedTimestamp = claimedUntil;
        _onClaimReward.OnNext(coins);
    }

    public void Dispose()
    {
        _onUpgrade.Dispose();
        _onClaimReward.Dispose();
    }
}
