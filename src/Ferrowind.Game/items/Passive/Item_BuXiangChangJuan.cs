#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Costs a share of the maximum hit points; hit points above the lowered maximum are cut to it, the return heals by the gain.</summary>
public sealed class Item_BuXiangChangJuan() : CostItem(ItemType.BuXiangChangJuan_14)
{
    protected override (float, float, float, float) Read(ItemSettings settings)
    {
        var r = settings.AttributeBuXiangChangJuan;
        return (r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, r.MaxHpDecreaseRatio);
    }

    protected override void Take(Hero hero, float amount)
    {
        var health = hero.Attribute.Health;
        var before = health.MaxHp;
        health.AddMaxHpRatio(-amount);
        if (health.MaxHp < health.Hp)
            health.ReduceHp(health.Hp - health.MaxHp, hero, HpChangedReasonFlag.Hit);
        else if (amount < 0f && health.MaxHp > before && hero.ActorStatus == ActorStatus.Alive)
            health.AddHp(health.MaxHp - before, hero, HpChangedReasonFlag.Heal, HpChangeReasonType.Unspecified);
    }
}
