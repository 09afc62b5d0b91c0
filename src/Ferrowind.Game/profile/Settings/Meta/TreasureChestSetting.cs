namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>What a reward entry pays.</summary>
public enum RewardType
{
    Diamonds = 0,
    Coins = 1,
    Equipment = 2,
    /// <summary>An in-run item: nothing between runs can hold one, so no list may pay it.</summary>
    Item = 3,
    Energy = 4,
}

/// <summary>One entry of a weighted reward list: what it pays, how much (or which equipment), and its draw weight.</summary>
public sealed class TreasureReward
{
    public RewardType Type;

    /// <summary>Diamonds, coins or energy points, or the equipment's id.</summary>
    public int Value;

    public int Weight = 1;

    /// <summary>Whether this entry pays something a profile can hold.</summary>
    public bool CanBeGranted(int equipmentCount) => Weight > 0 && Type switch
    {
        RewardType.Diamonds or RewardType.Coins or RewardType.Energy => Value > 0,
        RewardType.Equipment => Value >= 0 && Value < equipmentCount,
        _ => false,
    };
}

/// <summary>The treasure chest sold for diamonds between runs: its price and the rewards it draws from by weight.</summary>
public sealed class TreasureChestSetting : ISettingsAsset
{
    public const string File = "settings/treasure-chest.json";

    public int DiamondQuantity = 150;
    public TreasureReward[] Rewards = [];

    public void Validate(SettingsCheck check)
    {
        check.AtLeast(nameof(DiamondQuantity), DiamondQuantity, 1);
        check.NotEmpty(nameof(Rewards), Rewards);
        for (var i = 0; i < Rewards.Length; i++)
        {
            var entry = check.Element(nameof(Rewards), i);
            entry.NotNull("", Rewards[i]);
            var reward = Rewards[i];
            if (!Enum.IsDefined(reward.Type) || reward.Type == RewardType.Item)
                entry.Fail(nameof(TreasureReward.Type), $"must be Diamonds, Coins, Energy or Equipment (is {reward.Type})");
            entry.AtLeast(nameof(TreasureReward.Weight), reward.Weight, 1);
            entry.AtLeast(nameof(TreasureReward.Value), reward.Value, reward.Type == RewardType.Equipment ? 0 : 1);
        }
    }
}
