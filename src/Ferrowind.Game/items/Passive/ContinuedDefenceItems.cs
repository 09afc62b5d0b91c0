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

public sealed class Item_YuLeiWanShenLing : Item, IDefenceRelated
{
    public Item_YuLeiWanShenLing() : base(ItemType.YuLeiWanShenLing_29)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ActorEntity ownerEntity, ActorHealth health)
    {
    }
}

public sealed class Item_WuXingHuanRen : Item, IDefenceRelated
{
    public Item_WuXingHuanRen() : base(ItemType.WuXingHuanRen_33)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ActorEntity ownerEntity, ActorHealth health)
    {
    }
}

public sealed class Item_JinJueDiZunHuan : Item, IDefenceRelated
{
    public Item_JinJueDiZunHuan() : base(ItemType.JinJueDiZunHuan_39)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ActorEntity ownerEntity, ActorHealth health)
    {
    }
}

public sealed class Item_HuangTongXuanJing : Item, IContinuedRelated
{
    public Item_HuangTongXuanJing() : base(ItemType.HuangTongXuanJing_51)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_LiMuYuanJing : Item, IContinuedRelated
{
    public Item_LiMuYuanJing() : base(ItemType.LiMuYuanJing_52)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ShanLinJing : Item, IContinuedRelated
{
    public Item_ShanLinJing() : base(ItemType.ShanLinJing_53)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_ZhuQueJing : Item, IContinuedRelated
{
    public Item_ZhuQueJing() : base(ItemType.ZhuQueJing_54)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_GanLuJing : Item, IContinuedRelated
{
    public Item_GanLuJing() : base(ItemType.GanLuJing_55)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    public void Affect(ref AttackBuff buff)
    {
    }
}

public sealed class Item_RecoverHealth : Item, IAffectImmediately
{
    public Item_RecoverHealth() : base(ItemType.HpRecover)
    {
    }

    public override void Stack(ItemSettings settings, uint totalCount)
    {
    }

    /// <summary>Heals a fifth of the hero's maximum hit points, truncated.</summary>
    public void AffectImmediately(Hero hero)
    {
        var health = hero.Attribute.Health;
        health.AddHp((int)(health.MaxHp * 0.2f), hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }
}
