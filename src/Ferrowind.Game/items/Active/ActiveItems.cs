#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Items.Model;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Active;

public sealed class Item_JingLeiBaoYin : ActiveItem
{
    public Item_JingLeiBaoYin() : base(ItemType.JingLeiBaoYin_A2)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeJingLeiBaoYin;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_XuanNvBanZhi : ActiveItem
{
    public Item_XuanNvBanZhi() : base(ItemType.XuanNvBanZhi_A3)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeXuanNvBanZhi;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_FuLongFaGu : ActiveItem
{
    public Item_FuLongFaGu() : base(ItemType.FuLongFaGu_A4)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeFuLongFaGu;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_LiuJinZiHuoLing : ActiveItem
{
    public Item_LiuJinZiHuoLing() : base(ItemType.LiuJinZiHuoLing_A5)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeLiuJinZiHuoLing;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_HanShuangFuQi : ActiveItem
{
    public Item_HanShuangFuQi() : base(ItemType.HanShuangFuQi_A6)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeHanShuangFuQi;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_YuJinPing : ActiveItem
{
    public Item_YuJinPing() : base(ItemType.YuJinPing_A1) => StackType = StackType.StackType_Quantity;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeYuJinPing;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_XuanMiaoPing : ActiveItem
{
    public Item_XuanMiaoPing() : base(ItemType.XuanMiaoPing_A7) => StackType = StackType.StackType_Quantity;

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeXuanMiaoPing;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_BaiShuiZhenRenXiang : ActiveItem
{
    public Item_BaiShuiZhenRenXiang() : base(ItemType.BaiShuiZhenRenXiang_A8)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeBaiShuiZhenRenXiang;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_JinDao : ActiveItem
{
    public Item_JinDao() : base(ItemType.JinDao_A9)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeJinDao;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoHuoFu : ActiveItem
{
    public Item_ZhaoHuoFu() : base(ItemType.ZhaoHuoFu_A10)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoHuoFu;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_DaoCiZhou : ActiveItem
{
    public Item_DaoCiZhou() : base(ItemType.DaoCiZhou_A11)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeDaoCiZhou;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ChenLingYao : ActiveItem
{
    public Item_ChenLingYao() : base(ItemType.ChenLingYao_A12)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeChenLingYao;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_JinGangChui : ActiveItem
{
    public Item_JinGangChui() : base(ItemType.JinGangChui_A13)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeJinGangChui;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_DuiLing : ActiveItem
{
    public Item_DuiLing() : base(ItemType.DuiLing_A14)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeDuiLing;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoLingShengYao : ActiveItem
{
    public Item_ZhaoLingShengYao() : base(ItemType.ZhaoLingShengYao_A15)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoLingShengYao;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoLeiFu : ActiveItem
{
    public Item_ZhaoLeiFu() : base(ItemType.ZhaoLeiFu_A16)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoLeiFu;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoBingFu : ActiveItem
{
    public Item_ZhaoBingFu() : base(ItemType.ZhaoBingFu_A17)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoBingFu;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoTuFu : ActiveItem
{
    public Item_ZhaoTuFu() : base(ItemType.ZhaoTuFu_A18)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoTuFu;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_JiGuanJian : ActiveItem
{
    public Item_JiGuanJian() : base(ItemType.JiGuanJian_A19)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeJiGuanJian;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoFengFu : ActiveItem
{
    public Item_ZhaoFengFu() : base(ItemType.ZhaoFengFu_A20)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoFengFu;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}

public sealed class Item_ZhaoLingBaYao : ActiveItem
{
    public Item_ZhaoLingBaYao() : base(ItemType.ZhaoLingBaYao_A21)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
        var record = settings.AttributeZhaoLingBaYao;
        StackActive(record);
        Count = (uint)ItemSettings.CountedCopies(record, (int)Math.Min(totalCount, int.MaxValue));
        base.Stack(settings, totalCount);
    }

    public override void Update(Hero owner) => IsAffecting = false;
}
