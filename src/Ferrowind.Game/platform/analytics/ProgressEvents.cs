using Ferrowind.Game.Entities.Catalogues;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// The screens' progress events the collectors read, handed over by the scene's composition from the view models
/// that raise them: equipment upgrades (id, new level, coins spent), pet upgrades (new level, meat spent), pet
/// rewards (coins earned), talent unlocks (id, new level, meat spent) and skill choices (chosen, offered).
/// </summary>
public sealed record ProgressEvents(
    Observable<(int Id, int Level, int Coins)> EquipmentUpgraded,
    Observable<(int Level, int Meat)> PetUpgraded,
    Observable<int> PetRewardClaimed,
    Observable<(int Id, int Level, int Meat)> TalentUnlocked,
    Observable<(ItemType Chosen, IReadOnlyList<ItemType> Offered)> SkillChosen)
{
    /// <summary>No events at all (a scene without the screens).</summary>
    public static ProgressEvents None { get; } = new(Observable.Empty<(int, int, int)>(), Observable.Empty<(int, int)>(),
        Observable.Empty<int>(), Observable.Empty<(int, int, int)>(), Observable.Empty<(ItemType, IReadOnlyList<ItemType>)>());
}
