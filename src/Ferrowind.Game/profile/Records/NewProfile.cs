using Ferrowind.Engine.Timing;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Profile.Records;

/// <summary>The records a first profile starts with, before any stored record is read over them.</summary>
public static class NewProfile
{
    /// <summary>A player with the settings' starting coins, full energy and diamond-bag uses.</summary>
    public static PlayerData CreatePlayerData(GameSettingR settings, IWallClock clock) => new(clock.UtcNow)
    {
        Coin = settings.InitialCoin,
        EnergyPoint = settings.MaxEnergyPoint,
        DiamondBagRemainedTimes = settings.DiamondBagRemainedTimes,
    };
}
