namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the RiJiCe item.</summary>
public sealed class ItemAttribute_RiJiCe
{
    public float MissChanceAddRatio = 0.03f;
}
