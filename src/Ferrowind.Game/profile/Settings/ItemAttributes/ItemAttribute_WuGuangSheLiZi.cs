namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the WuGuangSheLiZi item.</summary>
public sealed class ItemAttribute_WuGuangSheLiZi
{
    public float CriticalChanceAddRatio = 0.03f;
}
