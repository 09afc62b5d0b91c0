using Ferrowind.Game.Framework.Logging;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>The meta-game settings: starting coins, the energy economy, diamond-bag uses, the hard-mode level.</summary>
public sealed class GameSettingR : ILoggerSettings, ISettingsAsset
{
    [JsonProperty] private LogType _debugFilterType = default;

    /// <summary>The best survive level at which the hard survive mode opens.</summary>
    public static int MAX_SURVIVE_LEVEL = 49;

    /// <summary>The longest recovery interval the check accepts: a year, past which energy never comes back in play.</summary>
    public const float MaxEnergyPointRecoverTimeInMinutes = 60f * 24f * 365f;

    /// <summary>Coins of a new profile.</summary>
    public int InitialCoin;

    /// <summary>Energy of a new profile and the cap of energy recovery.</summary>
    public int MaxEnergyPoint;

    /// <summary>Energy a survive run costs.</summary>
    public int EnergyPointPerRound;

    /// <summary>Minutes per energy point regained.</summary>
    public float EnergyPointRecoverTimeInMinutes;

    public int DaysToGetNewSkinReward = 1;

    /// <summary>Diamond-bag uses a new profile starts with.</summary>
    public int DiamondBagRemainedTimes = 3;

    /// <summary>The levels the live logger lets through.</summary>
    [JsonIgnore]
    public LogType DebugFilterType => _debugFilterType;

    public void Validate(SettingsCheck check)
    {
        check.AtLeast(nameof(InitialCoin), InitialCoin, 0);
        check.AtLeast(nameof(MaxEnergyPoint), MaxEnergyPoint, 1);
        check.AtLeast(nameof(EnergyPointPerRound), EnergyPointPerRound, 0);
        // The recovery step divides by the interval, which must come out at a whole millisecond or more.
        var milliseconds = Math.Round((double)EnergyPointRecoverTimeInMinutes * 60_000d, MidpointRounding.AwayFromZero);
        if (!(milliseconds >= 1d && EnergyPointRecoverTimeInMinutes <= MaxEnergyPointRecoverTimeInMinutes))
            check.Fail(nameof(EnergyPointRecoverTimeInMinutes),
                $"must lie between one millisecond and {MaxEnergyPointRecoverTimeInMinutes} minutes (is {EnergyPointRecoverTimeInMinutes})");
        check.AtLeast(nameof(DaysToGetNewSkinReward), DaysToGetNewSkinReward, 0);
        check.AtLeast(nameof(DiamondBagRemainedTimes), DiamondBagRemainedTimes, 0);
    }
}
