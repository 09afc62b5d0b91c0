/*
 * Applies super armour to its target in Begin and removes it in End, and OnBeHit marks each hit it
 * receives as a fast attack.
 */
namespace Ferrowind.Game.Combat;

/// <summary>No hurt reaction while it lasts; the item's own glow is stopped with it.</summary>
public sealed class SuperArmorBuff : Buff
{
    /// <summary>
    /// Zero means there is no effect to stop, so End then leaves the effect player alone.
    /// </summary>
    private uint _effectId;

    public void SetEffectId(uint effectId) => _effectId = effectId;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplySuperArmorBuff(EffectType.Hero_HealBuff);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplySuperArmorBuff(EffectType.Hero_HealBuff);
        if (_effectId != 0)
            EffectPlayer.Instance?.StopEffect(_effectId);
    }

    public override void OnBeHit(AttackData attackData, DamageResult damageResult) => damageResult.IsFastAttack = true;
}
