namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>Cooking prices, how long talents last, when they reset, the catalogue and the energy bonus weights.</summary>
public sealed class TalentSetting : ISettingsAsset
{
    /// <summary>Price of the n-th cooking; the last entry once the count passes the end.</summary>
    public TalentCost[] Costs = Array.Empty<TalentCost>();

    /// <summary>Runs a newly cooked talent lasts.</summary>
    public int RoundCount;

    /// <summary>Whole days after the last cooking at which all talents reset.</summary>
    public int ResetAfterDays = 1;

    public Talent[] Talents = Array.Empty<Talent>();

    /// <summary>Entry n is the weight of a cooking bonus of n energy points.</summary>
    public int[] EnergyPointNumberWeight = Array.Empty<int>();

    /// <summary>The price of the cooking after <paramref name="unlockedTimes"/> earlier ones (all zero without prices).</summary>
    public TalentCost CostAt(int unlockedTimes)
        => Costs.Length == 0 ? new TalentCost() : Costs[Math.Clamp(unlockedTimes, 0, Costs.Length - 1)];

    public void Validate(SettingsCheck check)
    {
        check.AtLeast(nameof(RoundCount), RoundCount, 1);
        check.AtLeast(nameof(ResetAfterDays), ResetAfterDays, 1);
        check.NotEmpty(nameof(Talents), Talents);
        for (var i = 0; i < Talents.Length; i++)
            check.Element(nameof(Talents), i).NotEmpty(nameof(Talent.AttributeList), Talents[i].AttributeList);
        check.NotEmpty(nameof(EnergyPointNumberWeight), EnergyPointNumberWeight);
        for (var i = 0; i < EnergyPointNumberWeight.Length; i++)
            check.AtLeast($"{nameof(EnergyPointNumberWeight)}[{i}]", EnergyPointNumberWeight[i], 0);
        if (EnergyPointNumberWeight.Sum(x => (long)x) <= 0) check.Fail(nameof(EnergyPointNumberWeight), "needs a weight above 0");
        for (var i = 0; i < Costs.Length; i++)
        {
            var cost = check.Element(nameof(Costs), i);
            cost.AtLeast(nameof(TalentCost.CoinNumber), Costs[i].CoinNumber, 0);
            cost.AtLeast(nameof(TalentCost.MeatNumber), Costs[i].MeatNumber, 0);
            cost.AtLeast(nameof(TalentCost.DiamondNumber), Costs[i].DiamondNumber, 0);
        }
    }
}
