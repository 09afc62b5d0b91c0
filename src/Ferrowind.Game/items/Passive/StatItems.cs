#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

// Items that change one of the hero's statistics while held: maximum hit points, regeneration, orb healing, miss
// chance, run speed, skill cooldowns or the ground it may walk on.

/// <summary>
/// A one-shot stat item: each change of the count sets the value the hero should carry for the new count, and
/// the next update with the hero alive applies the difference from what is already applied. Removing the last
/// copy takes back exactly what was applied, so the item never leaves the hero changed.
/// </summary>
public abstract class StatItem : Item
{
    private float _target;
    private float _applied;

    protected StatItem(ItemType itemType) : base(itemType)
    {
    }

    /// <summary>The share of the statistic the hero carries now.</summary>
    public float Applied => _applied;

    /// <summary>Whether the change waits for a living hero.</summary>
    protected virtual bool NeedsAliveHero => true;

    /// <summary>Whether a change posts <c>ItemReacting</c>.</summary>
    protected virtual bool Reacts => true;

    /// <summary>The share the hero should carry with <paramref name="totalCount"/> copies.</summary>
    protected abstract float ValueAt(ItemSettings settings, uint totalCount);

    /// <summary>Changes the hero's statistic by <paramref name="delta"/>; returns the change actually made.</summary>
    protected abstract float Apply(Hero hero, float delta);

    /// <summary>Effects shown when a change is applied.</summary>
    protected virtual void Show(Hero hero)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        _target = ValueAt(settings, totalCount);
        IsAffecting = true;
    }

    public override void Update(Hero owner)
    {
        if (NeedsAliveHero && owner.ActorStatus != ActorStatus.Alive)
            return;
        IsAffecting = false;
        var delta = _target - _applied;
        if (delta == 0f)
            return;
        _applied += Apply(owner, delta);
        Show(owner);
        if (Reacts)
            PostReacting();
    }

    public override void Remove(Hero owner)
    {
        if (_applied != 0f)
            _applied -= Apply(owner, -_applied);
        _target = 0f;
    }

    /// <summary>Moves the maximum hit-point bonus; a rise heals by the gain, a fall cuts hit points above the new maximum.</summary>
    protected static float ApplyMaxHp(Hero hero, float delta)
    {
        var health = hero.Attribute.Health;
        var before = health.MaxHp;
        health.AddMaxHpRatio(delta);
        if (health.MaxHp > before && hero.ActorStatus == ActorStatus.Alive)
            health.AddHp(health.MaxHp - before, hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        else if (health.Hp > health.MaxHp)
            health.ReduceHp(health.Hp - health.MaxHp, hero, HpChangedReasonFlag.Hit);
        return delta;
    }
}

/// <summary>
/// A share of one or all skill cooldown factors. The hero's cooldowns refuse a lowering to 0.2 or below and a raise
/// above 1, so the share is kept per skill: what was refused is never given back.
/// </summary>
public abstract class CooldownItem(ItemType itemType, bool allSkills) : StatItem(itemType)
{
    private readonly float[] _perSkill = new float[(int)SkillType.Count];

    protected override float Apply(Hero hero, float delta)
    {
        var updater = hero.SkillUpdator;
        var first = allSkills ? SkillType.Skill_A : SkillType.Skill_D;
        var last = allSkills ? SkillType.Count - 1 : SkillType.Skill_D;
        for (var skill = first; skill <= last; skill++)
        {
            var before = updater.GetCooldownRatio(skill);
            if (delta > 0f)
                updater.ReduceCoolDownTime(skill, delta);
            else
                updater.AddCooldownTime(skill, Math.Min(-delta, _perSkill[(int)skill]));
            _perSkill[(int)skill] += before - updater.GetCooldownRatio(skill);
        }
        return delta;
    }

    public float ShareOf(SkillType skill) => _perSkill[(int)skill];
}

/// <summary>Raises the maximum hit points; the share grows with the copies.</summary>
public sealed class Item_XianTao : StatItem
{
    public Item_XianTao() : base(ItemType.XianTao_5)
    {
        if (Settings?.AttributeXianTao is { } r)
            SetDataText(r.MaxHpAddRatio, r.AdditionMaxHpAddRatio, r.AdditionMaxHpAddRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXianTao;
        Count = (uint)Math.Min(totalCount, (uint)Math.Max(settings.MaxItemLevel, 0));
        return Stacked(settings, r.MaxHpAddRatio, r.AdditionMaxHpAddRatio, r.AdditionMaxHpAddRatioOverLimit, totalCount);
    }

    protected override float Apply(Hero hero, float delta) => ApplyMaxHp(hero, delta);

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_HealBuff);
}

/// <summary>Raises the maximum hit points once, whatever the count.</summary>
public abstract class FlatMaxHpItem(ItemType itemType, Func<ItemSettings, float> read) : StatItem(itemType)
{
    protected override float ValueAt(ItemSettings settings, uint totalCount) => read(settings);

    protected override float Apply(Hero hero, float delta) => ApplyMaxHp(hero, delta);
}

public sealed class Item_JingMeiFaQi() : FlatMaxHpItem(ItemType.JingMeiFaQi_S1, static s => s.AttributeJingMeiFaQi.HpAddRatio);

public sealed class Item_RuXueTongZhi() : FlatMaxHpItem(ItemType.RuXueTongZhi_S11, static s => s.AttributeRuXueTongZhi.HpAddRatio);

/// <summary>Shortens every skill's cooldown; the share grows with the copies.</summary>
public sealed class Item_HuiGuangZhiHuan : CooldownItem
{
    public Item_HuiGuangZhiHuan() : base(ItemType.HuiGuangZhiHuan_7, allSkills: true)
    {
        if (Settings?.AttributeHuiGuangZhiHuan is { } r)
            SetDataText(r.CDTimeReduceRatio, r.AdditionReduceRatio, r.AdditionReduceRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeHuiGuangZhiHuan;
        return Stacked(settings, r.CDTimeReduceRatio, r.AdditionReduceRatio, r.AdditionReduceRatioOverLimit, totalCount);
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_CooldownBuff, MountPointType.Head);
}

/// <summary>Shortens skill D's cooldown by the record's share for every copy held.</summary>
public abstract class SkillDCooldownItem(ItemType itemType, Func<ItemSettings, float> read) : CooldownItem(itemType, allSkills: false)
{
    protected override float ValueAt(ItemSettings settings, uint totalCount) => read(settings) * totalCount;
}

public sealed class Item_YuJueSuiPianA() : SkillDCooldownItem(ItemType.YuJueSuiPian_S5, static s => s.AttributeYuJueSuiPianA.CDTimeReduceRatio);

public sealed class Item_YuJueSuiPianB() : SkillDCooldownItem(ItemType.YuJueSuiPian_S10, static s => s.AttributeYuJueSuiPianB.CDTimeReduceRatio);

public sealed class Item_YuJueSuiPianC() : SkillDCooldownItem(ItemType.YuJueSuiPian_S15, static s => s.AttributeYuJueSuiPianC.CDTimeReduceRatio);

public sealed class Item_YuJueSuiPianD() : SkillDCooldownItem(ItemType.YuJueSuiPian_S20, static s => s.AttributeYuJueSuiPianD.CDTimeReduceRatio);

public sealed class Item_YuJueSuiPianE() : SkillDCooldownItem(ItemType.YuJueSuiPian_S25, static s => s.AttributeYuJueSuiPianE.CDTimeReduceRatio);

/// <summary>Shortens every cooldown by a share that grows with the copies, and lowers the maximum hit points once.</summary>
public sealed class Item_LPhone : CooldownItem
{
    private float _maxHpDecrease;
    private float _hpApplied;

    public Item_LPhone() : base(ItemType.LPhone_17, allSkills: true)
    {
        if (Settings?.AttributeLPhone is { } r)
            SetDataText(r.CDTimeRatio, r.CDTimeDecreaseRatio, r.CDTimeDecreaseRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLPhone;
        _maxHpDecrease = r.MaxHpDecreaseRatio;
        return Stacked(settings, r.CDTimeRatio, r.CDTimeDecreaseRatio, r.CDTimeDecreaseRatioOverLimit, totalCount);
    }

    public override void Update(Hero owner)
    {
        if (owner.ActorStatus == ActorStatus.Alive && _hpApplied == 0f && _maxHpDecrease != 0f)
            _hpApplied = -ApplyMaxHp(owner, -_maxHpDecrease);
        base.Update(owner);
    }

    public override void Remove(Hero owner)
    {
        if (_hpApplied != 0f)
            ApplyMaxHp(owner, _hpApplied);
        _hpApplied = 0f;
        base.Remove(owner);
    }

    protected override void Show(Hero hero)
    {
        StartEffectOn(hero, EffectType.Hero_HealDebuff);
        StartEffectOn(hero, EffectType.Hero_CooldownBuff, MountPointType.Head);
    }
}

/// <summary>Raises the run speed; the share grows with the copies.</summary>
public sealed class Item_JiZouLangXue : StatItem
{
    public Item_JiZouLangXue() : base(ItemType.JiZouLangXue_8)
    {
        if (Settings?.AttributeJiZouLangXue is { } r)
            SetDataText(r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeJiZouLangXue;
        return Stacked(settings, r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit, totalCount);
    }

    protected override float Apply(Hero hero, float delta)
    {
        hero.IncreaseRunSpeed(delta);
        return delta;
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_AttributeUp);
}

/// <summary>Adds its own share to the run speed ratio, taken up the next time the hero starts running.</summary>
public sealed class Item_BingHuangXiangLian : StatItem
{
    public Item_BingHuangXiangLian() : base(ItemType.BingHuangXiangLian_S18)
    {
        if (Settings?.AttributeBingHuangXiangLian is { } r)
            SetDataText(r.SpeedAddRatio);
    }

    protected override bool NeedsAliveHero => false;

    protected override float ValueAt(ItemSettings settings, uint totalCount) => settings.AttributeBingHuangXiangLian.SpeedAddRatio;

    protected override float Apply(Hero hero, float delta)
    {
        hero.Attribute.Movement.AdditionRunSpeedRatio += delta;
        return delta;
    }
}

/// <summary>Adds to the hero's miss chance.</summary>
public abstract class MissChanceItem(ItemType itemType) : StatItem(itemType)
{
    protected override float Apply(Hero hero, float delta)
    {
        hero.Attribute.AdditionMissChance += delta;
        return delta;
    }
}

/// <summary>Adds its own stacked share to the miss chance (beside what other items add).</summary>
public sealed class Item_LingChanYuYi : MissChanceItem
{
    public Item_LingChanYuYi() : base(ItemType.LingChanYuYi_9)
    {
        if (Settings?.AttributeLingChanYuYi is { } r)
            SetDataText(r.MissChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeLingChanYuYi;
        SetDataText(r.MissChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit);
        return Stacked(settings, r.MissChanceAddRatio, r.AdditionAddRatio, r.AdditionAddRatioOverLimit, totalCount);
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_AttributeUp);
}

/// <summary>Adds the record's miss chance for every copy held.</summary>
public abstract class CountedMissChanceItem(ItemType itemType, Func<ItemSettings, float> read) : MissChanceItem(itemType)
{
    protected override float ValueAt(ItemSettings settings, uint totalCount) => read(settings) * totalCount;
}

public sealed class Item_SheLiJinTa() : CountedMissChanceItem(ItemType.SheLiJinTa_S7, static s => s.AttributeSheLiJinTa.MissChanceAddRatio);

public sealed class Item_BaFangXinShi() : CountedMissChanceItem(ItemType.BaFangXinShi_S17, static s => s.AttributeBaFangXinShi.MissChanceAddRatio);

public sealed class Item_RiJiCe() : CountedMissChanceItem(ItemType.RiJiCe_S22, static s => s.AttributeRiJiCe.MissChanceAddRatio);

/// <summary>Hit-point orbs heal more: its own stacked share of the orb bonus.</summary>
public sealed class Item_DuoYunKui : StatItem
{
    public Item_DuoYunKui() : base(ItemType.DuoYunKui_24)
    {
        if (Settings?.AttributeDuoYunKui is { } r)
            SetDataText(r.HpAddRatio, r.AdditionHpAddRatio, r.AdditionHpAddRatioOverLimit);
    }

    protected override bool NeedsAliveHero => false;

    protected override bool Reacts => false;

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeDuoYunKui;
        return Stacked(settings, r.HpAddRatio, r.AdditionHpAddRatio, r.AdditionHpAddRatioOverLimit, totalCount);
    }

    protected override float Apply(Hero hero, float delta)
    {
        hero.Attribute.Health.AddtionOrbHpRatio += delta;
        return delta;
    }

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_HealBuff);
}

/// <summary>Lets the hero walk over one kind of ground: its navigation area joins the agent's mask and its avoiding layer goes off.</summary>
public abstract class WalkItem(ItemType itemType, string area, CollisionLayer avoid) : StatItem(itemType)
{
    private bool _maskAdded;

    protected override bool NeedsAliveHero => false;

    protected override bool Reacts => false;

    protected override float ValueAt(ItemSettings settings, uint totalCount) => 1f;

    protected override float Apply(Hero hero, float delta)
    {
        var index = NavMesh.GetAreaFromName(area);
        var bit = index < 0 ? 0 : 1 << (index % 32);
        if (delta > 0f)
        {
            if (hero.NavMeshAgent is { } agent)
            {
                _maskAdded = (agent.AreaMask & bit) == 0;
                agent.AreaMask |= bit;
            }
            hero.CollisionController?.EnableCollision(avoid, false);
        }
        else
        {
            if (_maskAdded && hero.NavMeshAgent is { } agent)
                agent.AreaMask &= ~bit;
            _maskAdded = false;
            hero.CollisionController?.EnableCollision(avoid, true);
        }
        return delta;
    }
}

public sealed class Item_Walk_OnWall() : WalkItem(ItemType.Walk_OnWall, "Wall", CollisionLayer.HeroAvoidWall);

public sealed class Item_Walk_OnWater() : WalkItem(ItemType.Walk_OnWater, "Water", CollisionLayer.HeroAvoidWater);

/// <summary>Regenerates hit points once per interval while the hero is alive; time does not gather while it is down.</summary>
public sealed class Item_RuYi : Item
{
    private int _hpRecovery;
    private float _recoveryInterval;
    private float _time;

    public Item_RuYi() : base(ItemType.RuYi_4)
    {
        if (Settings?.AttributeRuYi is { } r)
            SetDataText(r.HpRecovery, r.AdditionHpRecovery, r.AdditionHpRecoveryOverLimit);
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeRuYi;
        _hpRecovery = StackedCount(settings, (int)r.HpRecovery, (int)r.AdditionHpRecovery, (int)r.AdditionHpRecoveryOverLimit, totalCount);
        _recoveryInterval = r.RecoveryInterval;
    }

    public override void Update(Hero owner)
    {
        if (owner.ActorStatus != ActorStatus.Alive)
            return;
        _time += Time.DeltaTime;
        if (_time <= _recoveryInterval)
            return;
        owner.Attribute.Health.AddHp(_hpRecovery, owner, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        _time -= _recoveryInterval;
        StartEffectOn(owner, EffectType.Hero_AddHp, MountPointType.BodyCenter);
        PostReacting();
    }
}

/// <summary>
/// After a quiet spell the hero runs faster, until the next hit-point loss of any monster or hero. Its message
/// subscriptions are let go when the main hero dies, when the item is removed and when its inventory lets go of it.
/// </summary>
public sealed class Item_WuCaiHuanJie : Item
{
    private Hero? _hero;
    private bool _isAffctNow;
    private float _speedUpAddRatio;
    private float _waitDuration;
    private float _timer;
    private float _addtionCache;
    private uint _effectID;
    private readonly List<IDisposable> _subscriptions = new(4);

    public Item_WuCaiHuanJie() : base(ItemType.WuCaiHuanJie_10)
    {
        if (Settings?.AttributeWuCaiHuanJie is { } r)
            SetDataText(r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit);
    }

    public bool IsRegistered => _subscriptions.Count > 0;

    public bool IsSpeeding => _isAffctNow;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeWuCaiHuanJie;
        _speedUpAddRatio = Stacked(settings, r.SpeedIncreaseRatio, r.AdditionSpeedIncreaseRatio, r.AdditionSpeedIncreaseOverLimit, totalCount);
        _waitDuration = r.WaitDuration;
        if (!IsRegistered)
            Register();
    }

    private void Register()
    {
        var center = MessageCenter.Instance;
        _subscriptions.Add(center.Subscribe(LogicMessageType.EnemyChangeHp, StateReset));
        _subscriptions.Add(center.Subscribe(LogicMessageType.HeroChangeHp, StateReset));
        _subscriptions.Add(center.Subscribe(LogicMessageType.CleanLevel, StateReset));
        _subscriptions.Add(center.Subscribe(LogicMessageType.HeroDead, UnRegister));
    }

    public override void Update(Hero owner)
    {
        if (_waitDuration > _timer)
            _timer += Time.DeltaTime;
        else
            Affect(owner);
    }

    private void Affect(Hero owner)
    {
        if (_isAffctNow)
            return;
        _hero = owner;
        _isAffctNow = true;
        owner.IncreaseRunSpeed(_speedUpAddRatio);
        _addtionCache += _speedUpAddRatio;
        StartEffectOn(owner, EffectType.Hero_AttributeUp);
        _effectID = EffectPlayer.Instance?.StartEffect(EffectType.Hero_SpeedBuff, owner.Transform) ?? 0u;
        PostReacting();
    }

    private void StateReset(Message msg)
    {
        if (msg.Data is not HpChangeData data || data.ChangeValue > 0 || data.IsNetworkSync || !_isAffctNow || _hero is null)
            return;
        _timer = 0f;
        _hero.IncreaseRunSpeed(-_addtionCache);
        _isAffctNow = false;
        _addtionCache = 0f;
        EffectPlayer.Instance?.StopEffect(_effectID);
    }

    private void UnRegister(Message msg)
    {
        if (msg.Data is HeroDeadData { HeroInstance: { } dead } && dead.IsMainHero)
            Release();
    }

    public override void Remove(Hero owner)
    {
        _hero?.IncreaseRunSpeed(-_addtionCache);
        _addtionCache = 0f;
        _isAffctNow = false;
        EffectPlayer.Instance?.StopEffect(_effectID);
        Release();
    }

    public override void Release()
    {
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _subscriptions.Clear();
    }
}
