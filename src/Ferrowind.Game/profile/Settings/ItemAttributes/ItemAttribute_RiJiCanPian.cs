namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the RiJiCanPian item.</summary>
public sealed class ItemAttribute_RiJiCanPian
{
    public float CriticalChanceAddRatio = 0.02f;
}
