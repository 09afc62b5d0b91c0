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

public sealed class Item_PoLeiJian : Item, IAttackBuffRelated
{
    public Item_PoLeiJian() : base(ItemType.PoLeiJian_26)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_LeiPoZhanGuiYin : Item, IAttackBuffRelated
{
    public Item_LeiPoZhanGuiYin() : base(ItemType.LeiPoZhanGuiYin_28)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_WuLeiHaoLing : Item, IAttackBuffRelated
{
    public Item_WuLeiHaoLing() : base(ItemType.WuLeiHaoLing_30)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_LongJiaoChui : Item, IAttackBuffRelated
{
    public Item_LongJiaoChui() : base(ItemType.LongJiaoChui_32)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_YuFengBanZhi : Item, IAttackBuffRelated
{
    public Item_YuFengBanZhi() : base(ItemType.YuFengBanZhi_34)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_FengLingZhaoYin : Item, IAttackBuffRelated
{
    public Item_FengLingZhaoYin() : base(ItemType.FengLingZhaoYin_35)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_XiangLongBaoYin : Item, IAttackBuffRelated
{
    public Item_XiangLongBaoYin() : base(ItemType.XiangLongBaoYin_36)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_DongLingTouGuan : Item, IAttackBuffRelated
{
    public Item_DongLingTouGuan() : base(ItemType.DongLingTouGuan_38)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZhenWuYong : Item, IAttackBuffRelated
{
    public Item_ZhenWuYong() : base(ItemType.ZhenWuYong_40)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZiXiaoHuoGuangYin : Item, IAttackBuffRelated
{
    public Item_ZiXiaoHuoGuangYin() : base(ItemType.ZiXiaoHuoGuangYin_41)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_FenLongFaSheng : Item, IAttackBuffRelated
{
    public Item_FenLongFaSheng() : base(ItemType.FenLongFaSheng_42)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_DiYanJinKui : Item, IAttackBuffRelated
{
    public Item_DiYanJinKui() : base(ItemType.DiYanJinKui_44)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZhuQueLuoPan : Item, IAttackBuffRelated
{
    public Item_ZhuQueLuoPan() : base(ItemType.ZhuQueLuoPan_45)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_XuanLingBaoYin : Item, IAttackBuffRelated
{
    public Item_XuanLingBaoYin() : base(ItemType.XuanLingBaoYin_47)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_JingTianZhuanZhuan : Item, IAttackBuffRelated
{
    public Item_JingTianZhuanZhuan() : base(ItemType.JingTianZhuanZhuan_48)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_LengXiaoYuKui : Item, IAttackBuffRelated
{
    public Item_LengXiaoYuKui() : base(ItemType.LengXiaoYuKui_49)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZiWeiYuLing : Item, IAttackBuffRelated
{
    public Item_ZiWeiYuLing() : base(ItemType.ZiWeiYuLing_50)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}
