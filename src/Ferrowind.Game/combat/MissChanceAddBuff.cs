/*
 * Gives its target a miss-chance ratio at the start and takes the ratio off at the end, so
 * MissChanceAddRatio must stay unchanged in between.
 */
namespace Ferrowind.Game.Combat;

public sealed class MissChanceAddBuff : Buff
{
    public float MissChanceAddRatio;

    public MissChanceAddBuff() => _buffType = BuffType.AddMissChance;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyMissChanceAddBuff(MissChanceAddRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyMissChanceAddBuff(MissChanceAddRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }
}
