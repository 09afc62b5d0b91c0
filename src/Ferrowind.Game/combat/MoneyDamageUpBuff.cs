/*
 * Shows an item effect on its target while it lasts, and raises the damage ratio of each attack it
 * is handed from the hero's gold at that moment.
 */
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Combat;

/// <summary>A hero's normal damage grows by the ratio for every <see cref="Money"/> gold it holds.</summary>
public sealed class MoneyDamageUpBuff : Buff
{
    public float DamageRatio;
    public int Money = 1;

    public override void Begin(IBuffHandler target)
    {
        base.Begin(target);
        target.ApplyBuff(EffectType.Item_BaiShuiZhenRenXiang);
    }

    public override void End(IBuffHandler target)
    {
        base.End(target);
        target.UnapplyBuff(EffectType.Item_BaiShuiZhenRenXiang);
    }

    public override void ApplyAttack(ref AttackBuff? attackBuff, ActorEntity attacker)
    {
        if (attacker is not Hero hero || attackBuff is null || Money <= 0)
            return;
        // With a ratio of 0.1 and Money at 100, a hero holding 300 gold adds 0.1 * 3 = 0.3.
        attackBuff.AdditionNomalDamageRatio += DamageRatio * (hero.Attribute.Gold / Money);
    }
}
