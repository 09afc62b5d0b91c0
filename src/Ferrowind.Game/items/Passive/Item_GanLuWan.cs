/*
 * Adds a stacked ice damage ratio to the attack through StackedElementItem, which gets the base
 * ratio and its two additions from the lambda.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_GanLuWan() : StackedElementItem(ItemType.GanLuWan_22, EffectType.Hero_AttackBuff_Ice,
    static s => (s.AttributeGanLuWan.DamageRatio, s.AttributeGanLuWan.AdditionDamageRatio, s.AttributeGanLuWan.AdditionDamageRatioOverLimit))
{
    /// <summary>
    /// Adds to the field so that earlier contributions to it survive.
    /// </summary>
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionIceDamageRatio += value;
}
