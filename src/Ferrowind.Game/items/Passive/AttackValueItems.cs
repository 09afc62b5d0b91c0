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

public sealed class Item_JiuLongJian : Item, IAttackBuffRelated
{
    public Item_JiuLongJian() : base(ItemType.JiuLongJian_6)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_BuXiangChangJuan : Item, IAttackBuffRelated
{
    public Item_BuXiangChangJuan() : base(ItemType.BuXiangChangJuan_14)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_KSBaoYangShui : Item, IAttackBuffRelated
{
    public Item_KSBaoYangShui() : base(ItemType.KSBaoYangShui_15)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_LiuJinTouGuan : Item, IAttackBuffRelated
{
    public Item_LiuJinTouGuan() : base(ItemType.LiuJinTouGuan_16)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_JiaoXingYuBei : Item, IAttackBuffRelated
{
    public Item_JiaoXingYuBei() : base(ItemType.JiaoXingYuBei_18)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_LiuGuangMianJu : Item, IAttackBuffRelated
{
    public Item_LiuGuangMianJu() : base(ItemType.LiuGuangMianJu_19)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_SiYangFangZun : Item, IAttackBuffRelated
{
    public Item_SiYangFangZun() : base(ItemType.SiYangFangZun_20)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZhenTanFuWenMu : Item, IAttackBuffRelated
{
    public Item_ZhenTanFuWenMu() : base(ItemType.ZhenTanFuWenMu_21)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_GanLuWan : Item, IAttackBuffRelated
{
    public Item_GanLuWan() : base(ItemType.GanLuWan_22)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_JinQiLinPeiShi : Item, IAttackBuffRelated
{
    public Item_JinQiLinPeiShi() : base(ItemType.JinQiLinPeiShi_S2)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_RiJiCanPian : Item, IAttackBuffRelated
{
    public Item_RiJiCanPian() : base(ItemType.RiJiCanPian_S3)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShuangYuFuShenFu_A : Item, IAttackBuffRelated
{
    public Item_ShuangYuFuShenFu_A() : base(ItemType.ShuangYuFuShenFu_S4)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShanHaiZhengShi : Item, IAttackBuffRelated
{
    public Item_ShanHaiZhengShi() : base(ItemType.ShanHaiZhengShi_S8)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShuangYuFuShenFu_B : Item, IAttackBuffRelated
{
    public Item_ShuangYuFuShenFu_B() : base(ItemType.ShuangYuFuShenFu_S9)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_YuQiLinPeiShi : Item, IAttackBuffRelated
{
    public Item_YuQiLinPeiShi() : base(ItemType.YuQiLinPeiShi_S12)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_TianHuangXiangLian : Item, IAttackBuffRelated
{
    public Item_TianHuangXiangLian() : base(ItemType.TianHuangXiangLian_S13)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShuangYuFuShenFu_C : Item, IAttackBuffRelated
{
    public Item_ShuangYuFuShenFu_C() : base(ItemType.ShuangYuFuShenFu_S14)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_FengXueYuXiao : Item, IAttackBuffRelated
{
    public Item_FengXueYuXiao() : base(ItemType.FengXueYuXiao_S16)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShuangYuFuShenFu_D : Item, IAttackBuffRelated
{
    public Item_ShuangYuFuShenFu_D() : base(ItemType.ShuangYuFuShenFu_S19)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_WuGuangSheLiZi : Item, IAttackBuffRelated
{
    public Item_WuGuangSheLiZi() : base(ItemType.WuGuangSheLiZi_S21)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_HeiShi : Item, IAttackBuffRelated
{
    public Item_HeiShi() : base(ItemType.HeiShi_S23)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShuangYuFuShenFu_E : Item, IAttackBuffRelated
{
    public Item_ShuangYuFuShenFu_E() : base(ItemType.ShuangYuFuShenFu_S24)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}
