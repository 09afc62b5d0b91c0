#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

public sealed class Item_RuYi : Item
{
    public Item_RuYi() : base(ItemType.RuYi_4)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_XianTao : Item
{
    public Item_XianTao() : base(ItemType.XianTao_5)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_HuiGuangZhiHuan : Item
{
    public Item_HuiGuangZhiHuan() : base(ItemType.HuiGuangZhiHuan_7)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_JiZouLangXue : Item
{
    public Item_JiZouLangXue() : base(ItemType.JiZouLangXue_8)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_LingChanYuYi : Item
{
    public Item_LingChanYuYi() : base(ItemType.LingChanYuYi_9)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_WuCaiHuanJie : Item
{
    public Item_WuCaiHuanJie() : base(ItemType.WuCaiHuanJie_10)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_LPhone : Item
{
    public Item_LPhone() : base(ItemType.LPhone_17)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_DuoYunKui : Item
{
    public Item_DuoYunKui() : base(ItemType.DuoYunKui_24)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_JingMeiFaQi : Item
{
    public Item_JingMeiFaQi() : base(ItemType.JingMeiFaQi_S1)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_YuJueSuiPianA : Item
{
    public Item_YuJueSuiPianA() : base(ItemType.YuJueSuiPian_S5)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_SheLiJinTa : Item
{
    public Item_SheLiJinTa() : base(ItemType.SheLiJinTa_S7)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_YuJueSuiPianB : Item
{
    public Item_YuJueSuiPianB() : base(ItemType.YuJueSuiPian_S10)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_RuXueTongZhi : Item
{
    public Item_RuXueTongZhi() : base(ItemType.RuXueTongZhi_S11)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_YuJueSuiPianC : Item
{
    public Item_YuJueSuiPianC() : base(ItemType.YuJueSuiPian_S15)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_BaFangXinShi : Item
{
    public Item_BaFangXinShi() : base(ItemType.BaFangXinShi_S17)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_BingHuangXiangLian : Item
{
    public Item_BingHuangXiangLian() : base(ItemType.BingHuangXiangLian_S18)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_YuJueSuiPianD : Item
{
    public Item_YuJueSuiPianD() : base(ItemType.YuJueSuiPian_S20)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_RiJiCe : Item
{
    public Item_RiJiCe() : base(ItemType.RiJiCe_S22)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_YuJueSuiPianE : Item
{
    public Item_YuJueSuiPianE() : base(ItemType.YuJueSuiPian_S25)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_Walk_OnWall : Item
{
    public Item_Walk_OnWall() : base(ItemType.Walk_OnWall)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}

public sealed class Item_Walk_OnWater : Item
{
    public Item_Walk_OnWater() : base(ItemType.Walk_OnWater)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }
}
