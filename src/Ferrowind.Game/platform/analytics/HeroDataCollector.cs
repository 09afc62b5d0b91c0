using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Profile.Records;
using Ferrowind.Game.Profile.Settings.Meta;
using R3;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>
/// The run's hero from its Core entity: a stream of each replaced level and hit-point value and of each coin
/// change, and its values now. What the hero had at the game start (experience, equipment) is taken then.
/// </summary>
public sealed class HeroDataCollector : IDisposable
{
    private readonly Group<CoreEntity> _heros;
    private readonly PlayerData _playerData;
    private readonly EquipmentData _equipmentData;
    private readonly EquipmentSetting _equipmentSetting;
    private readonly CompositeDisposable _subscriptions = new();
    private int _startExp;
    private int[] _startEquipments = [];

    public HeroDataCollector(CoreContext core, MapContext map, PlayerData playerData, EquipmentData equipmentData, EquipmentSetting equipmentSetting)
    {
        _heros = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId));
        _playerData = playerData;
        _equipmentData = equipmentData;
        _equipmentSetting = equipmentSetting;
        OnLevelChanged = Replaced<global::Game.Core.LevelComponent>(core, CoreMatcher.Level).Select(static c => c.New.Value);
        OnHpChanged = Replaced<global::Game.Core.HpComponent>(core, CoreMatcher.Hp).Select(static c => c.New.Value);
        OnCoinChangedInGame = Replaced<global::Game.Core.GoldRComponent>(core, CoreMatcher.GoldR).Select(static c => (c.Old.Value, c.New.Value));
        map.GetGroup(MapMatcher.GameStartEventR).OnEntityAddedObservable()
            .Subscribe(this, static (_, self) => self.TakeStart())
            .AddTo(_subscriptions);
    }

    /// <summary>Each replaced level of the hero (not its first).</summary>
    public Observable<int> OnLevelChanged { get; }

    /// <summary>Each replaced hit-point value of the hero (not its first).</summary>
    public Observable<int> OnHpChanged { get; }

    /// <summary>Each replaced coin count of the hero, as (old, new).</summary>
    public Observable<(int Old, int New)> OnCoinChangedInGame { get; }

    private CoreEntity? Hero => _heros.count == 1 ? _heros.GetSingleEntity() : null;

    public int Level => Hero is { hasLevel: true } hero ? hero.level.Value : 1;

    public int LevelCoin => Hero is { hasGoldR: true } hero ? hero.goldR.Value : 0;

    public int LevelMeat => Hero is { hasMeatR: true } hero ? hero.meatR.Value : 0;

    public int LevelExp => Hero is { hasExpR: true } hero ? Math.Max(0, hero.expR.Value - _startExp) : 0;

    /// <summary>The icon names of the pieces gained since the game start, each once, joined with ",".</summary>
    public string LevelEquipments => string.Join(",", _equipmentData.EquipmentIdList
        .Where(id => Array.IndexOf(_startEquipments, id) < 0)
        .Distinct()
        .Select(id => id >= 0 && id < _equipmentSetting.Equipments.Length ? _equipmentSetting.Equipments[id].IconName : id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public void Dispose() => _subscriptions.Dispose();

    private void TakeStart()
    {
        _startExp = _playerData.Exp;
        _startEquipments = [.. _equipmentData.EquipmentIdList];
    }

    // Replacements of one component on the hero only, as (old, new); its first addition is not one.
    private static Observable<(TComponent Old, TComponent New)> Replaced<TComponent>(CoreContext core, IMatcher<CoreEntity> component)
        where TComponent : class, Ferrowind.Ecs.IComponent =>
        core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId, component)).OnEntityUpdatedObservable()
            .Where(static c => c.OldComponent is TComponent && c.NewComponent is TComponent)
            .Select(static c => ((TComponent)c.OldComponent!, (TComponent)c.NewComponent));
}
