using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_Arrow_Penetrate() : ArrowItem<ItemParam_Arrow_Penetrate>(ItemType.Arrow_Penetrate)
{
    protected override ref ItemParam_Arrow_Penetrate? Field(AttackBuff buff) => ref buff.Param_Arrow_Penetrate;
}
