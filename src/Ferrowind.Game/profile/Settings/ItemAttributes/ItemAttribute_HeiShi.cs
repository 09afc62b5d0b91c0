namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the HeiShi item.</summary>
public sealed class ItemAttribute_HeiShi
{
    public float CriticalDamageAddRatio = 0.4f;
}
