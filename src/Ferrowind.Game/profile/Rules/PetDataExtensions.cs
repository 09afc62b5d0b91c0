using Ferrowind.Game.Profile.Records;

namespace Ferrowind.Game.Profile.Rules;

public static class PetDataExtensions
{
    public static TimeSpan TimeSinceLastReward(this PetData data, DateTime utcNow) => utcNow - data.RewardClaimedTimestamp;

    /// <summary>
    /// Coins for every whole hour since the last claim; the claim time moves by those hours only, so the
    /// unfinished hour carries over. A clock set back before the last claim earns nothing and keeps the claim time.
    /// </summary>
    public static (int Coins, DateTime ClaimedUntil) RewardCoins(this PetData data, int coinsPerTimeUnit, DateTime utcNow)
    {
        var hours = Math.Max(0, (int)data.TimeSinceLastReward(utcNow).TotalHours);
        return (coinsPerTimeUnit * hours, data.RewardClaimedTimestamp.AddHours(hours));
    }
}
