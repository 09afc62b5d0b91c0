using System.Numerics;
using Ferrowind.Ecs;
using Ferrowind.Ecs.Groups;
using Ferrowind.Ecs.Matchers;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Extensions;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Records;
using R3;

namespace Ferrowind.Game.Meta.ViewModels;

/// <summary>
/// The run's hero for the screens: its values as change streams of (core id, old, new) over its Core entity,
/// queries of its values, inventory and talents, the popups' actions on the hero actor, the death count, the
/// revive offer's answer and the player's skill choices. Between runs every query answers its default and
/// every action does nothing.
/// </summary>
public sealed class HeroViewModelR : IDisposable
{
    private readonly HeroUpgradeSetting _upgrades;
    private readonly PlayerData _player;
    private readonly MapContext _map;
    private readonly Group<CoreEntity> _heros;
    private readonly Subject<(ItemType Chosen, IReadOnlyList<ItemType> Offered)> _onChooseSkill = new();
    private readonly IDisposable _deathCounting;
    private long _countedFrame = -1;

    public HeroViewModelR(CoreContext core, HeroUpgradeSetting upgrades, PlayerData player, MapContext map)
    {
        _upgrades = upgrades;
        _player = player;
        _map = map;
        _heros = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId));
        OnLevelChanged = ValueStream<global::Game.Core.LevelComponent>(core, CoreMatcher.Level, static c => c.Value);
        OnExpChanged = ValueStream<global::Game.Core.ExpRComponent>(core, CoreMatcher.ExpR, static c => c.Value);
        OnCoinChanged = ValueStream<global::Game.Core.GoldRComponent>(core, CoreMatcher.GoldR, static c => c.Value);
        OnMeatChanged = ValueStream<global::Game.Core.MeatRComponent>(core, CoreMatcher.MeatR, static c => c.Value);
        OnHpChanged = ValueStream<global::Game.Core.HpComponent>(core, CoreMatcher.Hp, static c => c.Value);
        OnMaxHpChanged = ValueStream<global::Game.Core.MaxHpComponent>(core, CoreMatcher.MaxHp, static c => c.Value);
        OnDeadCountChanged = ValueStream<global::Game.Core.DeadCount>(core, CoreMatcher.DeadCount, static c => c.Value);
        _deathCounting = OnHpChanged.Subscribe(this, static (change, self) => self.OnHp(change));
    }

    /// <summary>Seconds from a first counted death to the revive offer.</summary>
    public const float ReviveOfferDelaySeconds = 2f;

    public Observable<(int Id, int Old, int New)> OnLevelChanged { get; }

    public Observable<(int Id, int Old, int New)> OnExpChanged { get; }

    public Observable<(int Id, int Old, int New)> OnCoinChanged { get; }

    public Observable<(int Id, int Old, int New)> OnMeatChanged { get; }

    public Observable<(int Id, int Old, int New)> OnHpChanged { get; }

    public Observable<(int Id, int Old, int New)> OnMaxHpChanged { get; }

    public Observable<(int Id, int Old, int New)> OnDeadCountChanged { get; }

    /// <summary>Each skill card the player picked, with the cards that were offered.</summary>
    public Observable<(ItemType Chosen, IReadOnlyList<ItemType> Offered)> OnChooseSkill => _onChooseSkill;

    private CoreEntity? HeroEntity => _heros.count == 1 ? _heros.GetSingleEntity() : null;

    private static Hero? MainHero => WorldManager.Instance.HeroDirector?.GetMainHero();

    public int Exp => HeroEntity is { hasExpR: true } hero ? hero.expR.Value : 0;

    public int Level => HeroEntity is { hasLevel: true } hero ? hero.level.Value : 1;

    public int CoinNumber => HeroEntity is { hasGoldR: true } hero ? hero.goldR.Value : 0;

    public int MeatNumber => HeroEntity is { hasMeatR: true } hero ? hero.meatR.Value : 0;

    public int Hp => HeroEntity is { hasHp: true } hero ? hero.hp.Value : 0;

    public int MaxHp => HeroEntity is { hasMaxHp: true } hero ? hero.maxHp.Value : 0;

    public int DeadCount => HeroEntity is { hasDeadCount: true } hero ? hero.deadCount.Value : 0;

    /// <summary>The experience of the level's row (level 1 is row 0) in the hero's table, clamped into it.</summary>
    public int LevelExp(int level)
    {
        var rows = HeroEntity is { hasHeroCategoryR: true } hero ? hero.heroCategoryR.Value : 0;
        return _upgrades.GetExpByLevel(level - 1, rows);
    }

    public int CurrentLevelExp => LevelExp(Level);

    public int NextLevelExp => LevelExp(Level + 1);

    /// <summary>Where the hero's bar sits: its position raised by its bar offset; zero without either.</summary>
    public Vector3 HpBarPosition() =>
        HeroEntity is { hasPosition: true, hasHpBarOffsetR: true } hero ? hero.position.Value + Vector3.UnitY * hero.hpBarOffsetR.Value : Vector3.Zero;

    /// <summary>The hero's talent levels by id (-1 inactive); empty without a hero.</summary>
    public int[] GetTalentLevelList() =>
        HeroEntity is { isEnabled: true, hasTalentLevelList: true } hero && hero.talentLevelList.Value is { } list ? list : [];

    /// <summary>The ids of the talents active on the hero, in increasing order.</summary>
    public IEnumerable<int> GetActivatedTalents()
    {
        var levels = GetTalentLevelList();
        for (var id = 0; id < levels.Length; id++)
            if (levels[id] >= 0)
                yield return id;
    }

    public void AddCoin(int count) => MainHero?.AddGold(count);

    /// <summary>Whether a run's main hero stands to take gold (none before a run or once it is torn down).</summary>
    public bool HasHero => MainHero is not null;

    public void RecoverHp(int hp) => MainHero?.AddHp(hp, HpChangeReasonType.HealItem);

    /// <summary>
    /// One copy of an item won from an offer or a wheel. An active item is equipped as any gained one is: more
    /// copies of a held one join it, a new one takes the first free slot (A, then B), and with both slots held it
    /// waits for the slot-choice dialog.
    /// </summary>
    public void PickUpItem(ItemType item)
    {
        if (MainHero is not { } hero)
            return;
        if (Ferrowind.Game.Framework.Tools.Tool.IsActiveItem(item))
            hero.AddActiveItem(item, 1);
        else
            hero.PickUpItem(item, 1, ActiveItemType.ActiveItemType_A);
    }

    public int GetItemCount(ItemType item) => MainHero?.Inventory?.GetItem(item)?.Count ?? 0;

    /// <summary>The time left of a temporary item; zero without a hero or such an item.</summary>
    public TimeSpan GetTempItemTimer(ItemType item) =>
        MainHero?.Inventory?.GetTempItem(item)?.Item is { } timed ? TimeSpan.FromSeconds(timed.RemainingTime) : TimeSpan.Zero;

    /// <summary>The main hero's inventory, for displays that read it every frame without copying it; null without a hero.</summary>
    public Ferrowind.Game.Items.Model.Inventory? Inventory => MainHero?.Inventory;

    public IEnumerable<ItemType> GetAllItems() => MainHero?.Inventory?.ItemMap.Keys ?? (IEnumerable<ItemType>)[];

    public IEnumerable<ItemType> GetAllTempItems() => MainHero?.Inventory?.TemporaryItemMap.Keys ?? (IEnumerable<ItemType>)[];

    /// <summary>The revive offer's answer: yes revives the hero, no is the final death.</summary>
    public void OnRevive(bool revived)
    {
        if (HeroEntity is not { } hero)
            return;
        if (revived)
            hero.ReplaceReviveEvent(0);
        else
            hero.ReplaceDeadCount(hero.hasDeadCount ? hero.deadCount.Value + 1 : 1);
    }

    /// <summary>The skill-choice popup reports the player's pick.</summary>
    public void ChooseSkill(ItemType chosen, IReadOnlyList<ItemType> offered) => _onChooseSkill.OnNext((chosen, offered));

    public void Dispose()
    {
        _deathCounting.Dispose();
        _onChooseSkill.Dispose();
    }

    // A fall is counted once per frame, however many times the hit points were written in it. The tutorial run
    // revives its hero itself and counts nothing; any other run counts, whether or not the profile has finished
    // the tutorial (a player who left it early still plays the other runs).
    private void OnHp((int Id, int Old, int New) change)
    {
        if (change.New > 0 || IsTutorialRun || _countedFrame == Time.FrameCount || HeroEntity is not { } hero)
            return;
        _countedFrame = Time.FrameCount;
        hero.ReplaceDeadCount(hero.hasDeadCount ? hero.deadCount.Value + 1 : 1);
    }

    private bool IsTutorialRun => !_player.TutorialCompleted && _map.hasChapterIndexR && _map.chapterIndexR.Value == 0;

    // (id, v, v) when the component joins a member or is replaced on it, then (id, old, new) for a replacement.
    private static Observable<(int Id, int Old, int New)> ValueStream<TComponent>(CoreContext core, IMatcher<CoreEntity> component, Func<TComponent, int> value)
        where TComponent : class, IComponent
    {
        var group = core.GetGroup(CoreMatcher.AllOf(CoreMatcher.Hero, CoreMatcher.CoreId, component));
        var added = group.OnEntityAddedObservable()
            .Where(static c => c.Component is TComponent)
            .Select(value, static (c, read) => ((int)c.Entity.coreId.Value, read((TComponent)c.Component), read((TComponent)c.Component)));
        var updated = group.OnEntityUpdatedObservable()
            .Where(static c => c.OldComponent is TComponent && c.NewComponent is TComponent)
            .Select(value, static (c, read) => ((int)c.Entity.coreId.Value, read((TComponent)c.OldComponent!), read((TComponent)c.NewComponent)));
        return added.Merge(updated);
    }
}
