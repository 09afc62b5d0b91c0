#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Adds to fire like <see cref="Item_ShuangYuFuShenFu_C"/>: none of the five adds thunder.</summary>
public sealed class Item_ShuangYuFuShenFu_E() : FlatAttackValueItem(ItemType.ShuangYuFuShenFu_S24, static s => s.AttributeShuangYuFuShenFu_E.DamageAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.AdditionFireDamageRatio += value;
}
