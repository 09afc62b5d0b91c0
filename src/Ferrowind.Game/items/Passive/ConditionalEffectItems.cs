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

public sealed class Item_SanQingLing : Item, IAttackBuffRelated
{
    public Item_SanQingLing() : base(ItemType.SanQingLing_1)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_JinQianJian : Item, IAttackBuffRelated
{
    public Item_JinQianJian() : base(ItemType.JinQianJian_2)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_QianKunJing : Item, IAttackBuffRelated
{
    public Item_QianKunJing() : base(ItemType.QianKunJing_3)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_DianJingShuBiao : Item, IAttackBuffRelated
{
    public Item_DianJingShuBiao() : base(ItemType.DianJingShuBiao_11)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZhenYuanShuiJing : Item, IAttackBuffRelated
{
    public Item_ZhenYuanShuiJing() : base(ItemType.ZhenYuanShuiJing_12)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShanHaiZhen : Item, IAttackBuffRelated
{
    public Item_ShanHaiZhen() : base(ItemType.ShanHaiZhen_13)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_JunYingCaoTouShi : Item, IAttackBuffRelated
{
    public Item_JunYingCaoTouShi() : base(ItemType.JunYingCaoTouShi_S6)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShiDao_A : Item, IAttackBuffRelated
{
    public Item_ShiDao_A() : base(ItemType.ShiDao_A_56)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShiDao_B : Item, IAttackBuffRelated
{
    public Item_ShiDao_B() : base(ItemType.ShiDao_B_57)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShiDao_C : Item, IAttackBuffRelated
{
    public Item_ShiDao_C() : base(ItemType.ShiDao_C_58)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShiDao_D : Item, IAttackBuffRelated
{
    public Item_ShiDao_D() : base(ItemType.ShiDao_D_59)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Arrow_DoubleArrow : Item, IAttackBuffRelated
{
    public Item_Arrow_DoubleArrow() : base(ItemType.Arrow_DoubleArrow)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Arrow_TribleFront : Item, IAttackBuffRelated
{
    public Item_Arrow_TribleFront() : base(ItemType.Arrow_TribleFront)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Arrow_DoubleRightLeft : Item, IAttackBuffRelated
{
    public Item_Arrow_DoubleRightLeft() : base(ItemType.Arrow_DoubleRightLeft)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Arrow_Bounce : Item, IAttackBuffRelated
{
    public Item_Arrow_Bounce() : base(ItemType.Arrow_Bounce)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Arrow_Penetrate : Item, IAttackBuffRelated
{
    public Item_Arrow_Penetrate() : base(ItemType.Arrow_Penetrate)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Arrow_Rebound : Item, IAttackBuffRelated
{
    public Item_Arrow_Rebound() : base(ItemType.Arrow_Rebound)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_AttackBuff_Fire : Item, IAttackBuffRelated
{
    public Item_AttackBuff_Fire() : base(ItemType.AttackBuff_Fire)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_AttackBuff_Ice : Item, IAttackBuffRelated
{
    public Item_AttackBuff_Ice() : base(ItemType.AttackBuff_Ice)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_Oribt_Fire : Item, IAttackBuffRelated
{
    public Item_Oribt_Fire() : base(ItemType.Orbit_Fire)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}
