/*
 * Gives its target a speed-up ratio and an effect type in Begin and the same pair in End, so
 * SpeedUpRatio must stay unchanged in between.
 */
namespace Ferrowind.Game.Combat;

public sealed class SpeedUpBuff : Buff
{
    public float SpeedUpRatio;

    public SpeedUpBuff() => _buffType = BuffType.SpeedUp;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplySpeedUpBuff(SpeedUpRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplySpeedUpBuff(SpeedUpRatio, EffectType.Buff_Wind_YuFengBanZhi);
    }
}
