using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Heroes;

// Buffs: what the hero's items add to its attacks, and the buffs that act on the hero itself.
public partial class Hero
{
    // ---- attack buffs from items ------------------------------------------------------------------------------

    /// <summary>
    /// Lets the hero's items and buffs amend an attack's buff; with <paramref name="copyCritical"/> the hero's
    /// critical chance and ratio are copied in first. Items join through <see cref="AttackBuffAmending"/>.
    /// </summary>
    public void ApplyAttackBuff(Ferrowind.Game.Entities.Catalogues.AttackBuff buff, bool copyCritical)
    {
        if (copyCritical)
        {
            buff.CriticalChance = _heroAttribute.CriticalChance;
            buff.CriticalRatio = _heroAttribute.CriticalRatio;
        }
        if (_inventory is { } inventory)
        {
            AffectAttackBuff(inventory.ItemMap, ref buff);
            AffectAttackBuff(inventory.TemporaryItemMap, ref buff);
        }
        AttackBuffAmending?.Invoke(this, buff);
        Ferrowind.Game.Entities.Catalogues.AttackBuff? amended = buff;
        _buffController?.ApplyAttack(ref amended, this);
    }

    /// <summary>Continued-effect items amend a spawn request's buff before the dispatcher re-posts it.</summary>
    public void ApplyContinuedAttckBuff(Ferrowind.Game.Entities.Catalogues.AttackBuff buff)
    {
        if (_inventory is { } inventory)
        {
            AffectContinuedBuff(inventory.ItemMap, ref buff);
            AffectContinuedBuff(inventory.TemporaryItemMap, ref buff);
        }
        ContinuedAttackBuffAmending?.Invoke(this, buff);
    }

    // The maps are walked by position, so arming an attack allocates nothing.
    private static void AffectAttackBuff(OrderedDictionary<Ferrowind.Game.Entities.Catalogues.ItemType, ItemData> map, ref Ferrowind.Game.Entities.Catalogues.AttackBuff buff)
    {
        for (var i = 0; i < map.Count; i++)
            if (map.GetAt(i).Value.Item is IAttackBuffRelated related)
                related.Affect(ref buff);
    }

    private static void AffectContinuedBuff(OrderedDictionary<Ferrowind.Game.Entities.Catalogues.ItemType, ItemData> map, ref Ferrowind.Game.Entities.Catalogues.AttackBuff buff)
    {
        for (var i = 0; i < map.Count; i++)
            if (map.GetAt(i).Value.Item is IContinuedRelated related)
                related.Affect(ref buff);
    }

    /// <summary>Raised for every attack buff the hero makes; the run inventory's attack items subscribe.</summary>
    public event Action<Hero, Ferrowind.Game.Entities.Catalogues.AttackBuff>? AttackBuffAmending;

    /// <summary>Raised for every spawn request of this hero's that the dispatcher re-posts.</summary>
    public event Action<Hero, Ferrowind.Game.Entities.Catalogues.AttackBuff>? ContinuedAttackBuffAmending;

    /// <summary>Marks every ghost of the hero, in list order, for its explosion with the item's data.</summary>
    public void DetonateAllGhosts(Ferrowind.Game.Items.ZhaoLingBaYaoData data)
    {
        foreach (var ghost in Ghosts)
            (ghost as Ferrowind.Game.Enemies.Ghosts.Ghost)?.Detonate(data);
    }

    // ---- buffs on the hero ------------------------------------------------------------------------------------

    public void ApplyFreezeBuff() { }
    public void UnapplyFreezeBuff() { }
    public void ApplyStunBuff() { }
    public void UnapplyStunBuff() { }
    public void ApplyFoolBuff() { }
    public void UnapplyFoolBuff() { }
    public void ApplySlowDownBuff(float slowDownRatio) { }
    public void UnapplySlowDownBuff(float slowDownRatio) { }
    public void ApplyBurnBuff() { }
    public void UnapplyBurnBuff() { }

    public void ApplyDamageBuff(AttackData attackData) => _damageHandler?.AddDamage(attackData);

    public void ApplyBuff(EffectType effectType) => ActiveBuffEffect(effectType, Transform);

    public void UnapplyBuff(EffectType effectType) => DeactiveBuffEffect(effectType);

    public void ApplyDefenceBuff(float redueDamageRatio) => _heroAttribute.AdditionReduceDamageRatio += redueDamageRatio;

    public void UnapplyDefenceBuff(float redueDamageRatio) => _heroAttribute.AdditionReduceDamageRatio -= redueDamageRatio;

    public void ApplySpeedUpBuff(float speedUpRatio, EffectType effectType)
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio = speedUpRatio;
        ApplyRunSpeed();
        ActiveBuffEffect(effectType, Transform);
    }

    public void UnapplySpeedUpBuff(float speedUpRatio, EffectType effectType)
    {
        _heroAttribute.Movement.AdditionRunSpeedRatio -= speedUpRatio;
        ApplyRunSpeed();
        DeactiveBuffEffect(effectType);
    }

    public void ApplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType)
    {
        _heroAttribute.AdditionMissChance = missChanceAddRatio;
        ActiveBuffEffect(effectType, Transform);
    }

    public void UnapplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType)
    {
        _heroAttribute.AdditionMissChance -= missChanceAddRatio;
        DeactiveBuffEffect(effectType);
    }

    public void ApplyHealBuff(float healRatio, EffectType effectType)
    {
        var health = _heroAttribute.Health;
        health.AddHp((int)MathF.Floor(health.MaxHp * healRatio), this, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
        ActiveBuffEffect(effectType, Transform);
    }

    public void UnapplyHealBuff(float healRatio, EffectType effectType) => DeactiveBuffEffect(effectType);

    public void ApplyCounterAttackBuff(EffectType effectType) => ActiveBuffEffect(effectType, Transform);

    public void UnapplyCounterAttackBuff(EffectType effectType) => DeactiveBuffEffect(effectType);

    public void ApplySuperArmorBuff(EffectType effectType) => ActiveBuffEffect(effectType, Transform);

    public void UnapplySuperArmorBuff(EffectType effectType) => DeactiveBuffEffect(effectType);
}
