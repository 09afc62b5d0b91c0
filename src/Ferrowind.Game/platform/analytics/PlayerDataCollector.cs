using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// The meta progression: equipment upgrades and talent unlocks by icon name, the pet's upgrades and rewards, and
/// the profile's coins and meat now. Each stream property builds a new stream on every read; an error inside an
/// upgrade or unlock stream subscribes to the source again instead of ending it.
/// </summary>
public sealed class PlayerDataCollector
{
    private readonly ProgressEvents _progress;
    private readonly PlayerData _playerData;
    private readonly TalentSetting _talentSetting;
    private readonly EquipmentSetting _equipmentSetting;

    public PlayerDataCollector(ProgressEvents progress, PlayerData playerData, TalentSetting talentSetting, EquipmentSetting equipmentSetting)
    {
        _progress = progress;
        _playerData = playerData;
        _talentSetting = talentSetting;
        _equipmentSetting = equipmentSetting;
    }

    /// <summary>Each upgrade: the piece's icon name, its new level and the coins it cost.</summary>
    public Observable<(string Icon, int Level, int Coins)> OnEquipmentUpgraded =>
        Resubscribing(_progress.EquipmentUpgraded.Select(this, static (e, self) => (self._equipmentSetting.Equipments[e.Id].IconName, e.Level, e.Coins)));

    public Observable<(int Level, int Meat)> OnPetUpgrade => _progress.PetUpgraded.Select(static e => e);

    public Observable<int> OnPetClaimReward => _progress.PetRewardClaimed.Select(static e => e);

    /// <summary>Each unlock: the talent's icon name, its new level and the meat it cost.</summary>
    public Observable<(string Icon, int Level, int Meat)> OnTalentUnlocked =>
        Resubscribing(_progress.TalentUnlocked.Select(this, static (e, self) => (self._talentSetting.Talents[e.Id].IconName, e.Level, e.Meat)));

    public int Coin => _playerData.Coin;

    public int Meat => _playerData.Meat;

    public bool IsFirstLaunch => _playerData.LaunchTimes < 2;

    // A failure (an error ending the stream, or one thrown by a step and resumed) does not end what the agents hear.
    private static Observable<T> Resubscribing<T>(Observable<T> source) => Observable.Create<T>(observer =>
    {
        var current = new SerialDisposable();
        void Subscribe() => current.Disposable = source.Subscribe(observer.OnNext, _ => { }, result =>
        {
            if (result.IsFailure) Subscribe();
            else observer.OnCompleted();
        });
        Subscribe();
        return current;
    });
}
