/*
 * Raises an attack's wind damage ratio: StackedElementItem turns the three selected figures into
 * one stacked value, and AddTo adds it to the buff's AdditionWindDamageRatio.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_ZhenTanFuWenMu() : StackedElementItem(ItemType.ZhenTanFuWenMu_21, EffectType.Hero_AttackBuff_Wind,
    static s => (s.AttributeZhenTanFuWenMu.DamageRatio, s.AttributeZhenTanFuWenMu.AdditionDamageRatio, s.AttributeZhenTanFuWenMu.AdditionDamageRatioOverLimit))
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionWindDamageRatio += value;
}
