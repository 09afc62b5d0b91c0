namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>Per-level pet attributes and the meat price of each level.</summary>
public sealed class PetSetting : ISettingsAsset
{
    public PetAttribute[] Attributes = Array.Empty<PetAttribute>();

    /// <summary>Entry L is the meat price of going from level L to L + 1.</summary>
    public int[] MeatCostPerLevel = Array.Empty<int>();

    public int MaxLevel => Math.Min(Attributes.Length - 1, MeatCostPerLevel.Length - 1);

    public void Validate(SettingsCheck check)
    {
        check.NotEmpty(nameof(Attributes), Attributes);
        check.NotEmpty(nameof(MeatCostPerLevel), MeatCostPerLevel);
        for (var i = 0; i < Attributes.Length; i++)
            check.AtLeast($"{nameof(Attributes)}[{i}].{nameof(PetAttribute.CoinPerTimeUnit)}", Attributes[i].CoinPerTimeUnit, 0);
        for (var i = 0; i < MeatCostPerLevel.Length; i++)
            check.AtLeast($"{nameof(MeatCostPerLevel)}[{i}]", MeatCostPerLevel[i], 0);
    }
}
