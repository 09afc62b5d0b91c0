namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the RuXueTongZhi item.</summary>
public sealed class ItemAttribute_RuXueTongZhi
{
    public float HpAddRatio = 0.15f;
}
