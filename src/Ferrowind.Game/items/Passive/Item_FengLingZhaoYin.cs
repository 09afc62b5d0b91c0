#pragma warning disable CS0612 // kinds marked obsolete are still built
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Catalogues.ItemParams;

namespace Ferrowind.Game.Items.Passive;

/// <summary>Reads its own record, of the same shape as the thunder ghost item's.</summary>
public sealed class Item_FengLingZhaoYin() : TimedChanceItem<ItemParam_FengLingZhaoYin>(ItemType.FengLingZhaoYin_35, ElementType.Wind,
    static s => (s.AttributeFengLingZhaoYin.Chance, s.AttributeFengLingZhaoYin.DamageRatio, s.AttributeFengLingZhaoYin.Duration, s.AttributeFengLingZhaoYin.AdditionDuration, s.AttributeFengLingZhaoYin.AdditionDurationOverLimit))
{
}
