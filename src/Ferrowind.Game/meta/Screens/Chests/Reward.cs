using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Rules;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Meta.Screens.Chests;

/// <summary>
/// A weighted reward list: one entry drawn by weight, then paid into the profile (diamonds, coins, energy above
/// the cap, or a piece of equipment at craft level 0 and level 0). An entry the profile cannot hold is drawn but
/// never paid, so a caller that charges for the reward charges only after <see cref="CanGrant"/>.
/// </summary>
public sealed class Reward : Behaviour
{
    public TreasureReward[]? _rewards;

    private PlayerData? _player;
    private EquipmentData? _equipment;
    private EquipmentSetting? _equipmentSetting;
    private IRandom? _random;

    [Inject]
    public void Inject(PlayerData playerData, EquipmentData equipmentData, EquipmentSetting equipmentSetting, IRandom random)
    {
        _player = playerData;
        _equipment = equipmentData;
        _equipmentSetting = equipmentSetting;
        _random = random;
    }

    /// <summary>One entry drawn by weight; null for an empty list or one whose weights add up to nothing.</summary>
    public TreasureReward? Draw()
    {
        if (_rewards is not { Length: > 0 } rewards || _random is null)
            return null;
        var weights = new float[rewards.Length];
        for (var i = 0; i < rewards.Length; i++)
            weights[i] = Math.Max(0, rewards[i]?.Weight ?? 0);
        var index = _random.RandomByWeight(weights);
        return index >= 0 && index < rewards.Length ? rewards[index] : null;
    }

    /// <summary>Whether the entry pays something this profile can take.</summary>
    public bool CanGrant(TreasureReward? reward) =>
        reward is not null && _player is not null && reward.CanBeGranted(_equipmentSetting?.Equipments.Length ?? 0);

    /// <summary>Pays the entry; false, paying nothing, when it cannot be granted.</summary>
    public bool Grant(TreasureReward? reward)
    {
        if (!CanGrant(reward))
            return false;
        var player = _player!;
        switch (reward!.Type)
        {
            case RewardType.Diamonds:
                player.Diamond += reward.Value;
                break;
            case RewardType.Coins:
                player.Coin += reward.Value;
                break;
            case RewardType.Energy:
                player.EnergyPoint += reward.Value;
                break;
            case RewardType.Equipment:
                _equipment!.AddEquipment(reward.Value, 0, 0);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>Draws one entry and pays it; the entry paid, or null when nothing was.</summary>
    public TreasureReward? GetReward()
    {
        var drawn = Draw();
        return Grant(drawn) ? drawn : null;
    }
}
