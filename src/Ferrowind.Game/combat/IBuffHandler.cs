namespace Ferrowind.Game.Combat;

/// <summary>
/// What a buff may do to the actor it is on. Each Apply with a ratio raises the actor's value by it and the matching
/// Unapply lowers it by the same ratio, so overlapping sources add up; an Apply with an effect starts that looping
/// effect once and its Unapply stops it; <see cref="ApplyDamageBuff"/> offers the attack to the actor's damage handler.
/// An actor kind may ignore any operation.
/// </summary>
public interface IBuffHandler
{
    void ApplyFreezeBuff();

    void UnapplyFreezeBuff();

    void ApplyStunBuff();

    void UnapplyStunBuff();

    void ApplyFoolBuff();

    void UnapplyFoolBuff();

    void ApplySlowDownBuff(float slowDownRatio);

    void UnapplySlowDownBuff(float slowDownRatio);

    void ApplyBurnBuff();

    void UnapplyBurnBuff();

    void ApplyDamageBuff(AttackData attackData);

    void ApplyBuff(EffectType effectType);

    void UnapplyBuff(EffectType effectType);

    void ApplyDefenceBuff(float redueDamageRatio);

    void UnapplyDefenceBuff(float redueDamageRatio);

    void ApplySpeedUpBuff(float speedUpRatio, EffectType effectType);

    void UnapplySpeedUpBuff(float speedUpRatio, EffectType effectType);

    void ApplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType);

    void UnapplyMissChanceAddBuff(float missChanceAddRatio, EffectType effectType);

    void ApplyHealBuff(float healRatio, EffectType effectType);

    void UnapplyHealBuff(float healRatio, EffectType effectType);

    void ApplyCounterAttackBuff(EffectType effectType);

    void UnapplyCounterAttackBuff(EffectType effectType);

    void ApplySuperArmorBuff(EffectType effectType);

    void UnapplySuperArmorBuff(EffectType effectType);
}
