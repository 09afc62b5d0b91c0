/*
 * Gives StackedElementItem the earth effect and three damage ratios, and adds the value it is
 * handed to the buff's earth share, keeping what is already there.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_SiYangFangZun() : StackedElementItem(ItemType.SiYangFangZun_20, EffectType.Hero_AttackBuff_Earth,
    static s => (s.AttributeSiYangFangZun.DamageRatio, s.AttributeSiYangFangZun.AdditionDamageRatio, s.AttributeSiYangFangZun.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionEarthDamageRatio += value;
}
