/*
 * Supplies StatItem with a stacked hit-point share through ValueAt, and passes each change in it
 * on to ApplyMaxHp.
 */
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Raises the maximum hit points; the share grows with the copies.</summary>
public sealed class Item_XianTao : StatItem
{
    public Item_XianTao() : base(ItemType.XianTao_5)
    {
        if (Settings?.AttributeXianTao is { } r)
            SetDataText(r.MaxHpAddRatio, r.AdditionMaxHpAddRatio, r.AdditionMaxHpAddRatioOverLimit);
    }

    protected override float ValueAt(ItemSettings settings, uint totalCount)
    {
        var r = settings.AttributeXianTao;
        // Count is capped at the maximum level, and a negative maximum is treated as zero. With a
        // maximum of 5 and 7 copies Count is 5, while Stacked still receives 7.
        Count = (uint)Math.Min(totalCount, (uint)Math.Max(settings.MaxItemLevel, 0));
        return Stacked(settings, r.MaxHpAddRatio, r.AdditionMaxHpAddRatio, r.AdditionMaxHpAddRatioOverLimit, totalCount);
    }

    protected override float Apply(Hero hero, float delta) => ApplyMaxHp(hero, delta);

    protected override void Show(Hero hero) => StartEffectOn(hero, EffectType.Hero_HealBuff);
}
