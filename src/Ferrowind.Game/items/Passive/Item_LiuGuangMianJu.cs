/*
 * Gives StackedElementItem the thunder effect and three damage ratios, and adds the value it is
 * handed to the buff's thunder share, keeping what is already there.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_LiuGuangMianJu() : StackedElementItem(ItemType.LiuGuangMianJu_19, EffectType.Hero_AttackBuff_Thunder,
    static s => (s.AttributeLiuGuangMianJu.DamageRatio, s.AttributeLiuGuangMianJu.AdditionDamageRatio, s.AttributeLiuGuangMianJu.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionThunderDamageRatio += value;
}
