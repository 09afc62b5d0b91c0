/*
 * Adds a stacked fire damage ratio to the attack through StackedElementItem, which gets the base
 * ratio and its two additions from the lambda.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_JiaoXingYuBei() : StackedElementItem(ItemType.JiaoXingYuBei_18, EffectType.Hero_AttackBuff_Fire,
    static s => (s.AttributeJiaoXingYuBei.DamageRatio, s.AttributeJiaoXingYuBei.AdditionDamageRatio, s.AttributeJiaoXingYuBei.AdditionDamageRatioOverLimit))
{
    /// <summary>
    /// Adds to the field so that earlier contributions to it survive.
    /// </summary>
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionFireDamageRatio += value;
}
