namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ShanHaiZhengShi item.</summary>
public sealed class ItemAttribute_ShanHaiZhengShi
{
    public float CriticalDamageAddRatio = 0.25f;
}
