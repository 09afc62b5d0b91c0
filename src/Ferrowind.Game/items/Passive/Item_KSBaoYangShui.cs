#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Costs a share of the run speed, taken up the next time the hero starts running.</summary>
public sealed class Item_KSBaoYangShui() : CostItem(ItemType.KSBaoYangShui_15)
{
    protected override (float, float, float, float) Read(ItemSettings settings)
    {
        var r = settings.AttributeKSBaoYangShui;
        return (r.DamageRatio, r.AdditionDamageRatio, r.AdditionDamageRatioOverLimit, r.SpeedDecreaseRatio);
    }

    protected override void Take(Hero hero, float amount) => hero.Attribute.Movement.AdditionRunSpeedRatio -= amount;
}
