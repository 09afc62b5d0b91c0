namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JinQiLinPeiShi item.</summary>
public sealed class ItemAttribute_JinQiLinPeiShi
{
    public float CriticalAddRatio = 0.5f;
}
