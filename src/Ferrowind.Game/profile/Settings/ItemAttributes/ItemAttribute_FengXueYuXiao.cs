namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the FengXueYuXiao item.</summary>
public sealed class ItemAttribute_FengXueYuXiao
{
    public float CriticalDamageAddRatio = 0.5f;
}
