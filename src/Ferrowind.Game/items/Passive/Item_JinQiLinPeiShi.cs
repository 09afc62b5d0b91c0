/*
 * Passes one fixed settings number to every attack: the base's Stack stores it and Affect hands it
 * to AddTo.
 */
#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_JinQiLinPeiShi() : FlatAttackValueItem(ItemType.JinQiLinPeiShi_S2, static s => s.AttributeJinQiLinPeiShi.CriticalAddRatio)
{
    protected override void AddTo(AttackBuff buff, float value) => buff.CriticalRatio += value;
}
