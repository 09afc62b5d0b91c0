namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuQiLinPeiShi item.</summary>
public sealed class ItemAttribute_YuQiLinPeiShi
{
    public float CriticalDamageAddRatio = 0.25f;
}
