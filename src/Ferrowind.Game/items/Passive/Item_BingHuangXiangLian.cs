#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Adds its own share to the run speed ratio, taken up the next time the hero starts running.</summary>
public sealed class Item_BingHuangXiangLian : StatItem
{
    public Item_BingHuangXiangLian() : base(ItemType.BingHuangXiangLian_S18)
    {
        if (Settings?.AttributeBingHuangXiangLian is { } r)
            SetDataText(r.SpeedAddRatio);
    }

    protected override bool NeedsAliveHero => false;

    protected override float ValueAt(ItemSettings settings, uint totalCount) => settings.AttributeBingHuangXiangLian.SpeedAddRatio;

    protected override float Apply(Hero hero, float delta)
    {
        hero.Attribute.Movement.AdditionRunSpeedRatio += delta;
        return delta;
    }
}
