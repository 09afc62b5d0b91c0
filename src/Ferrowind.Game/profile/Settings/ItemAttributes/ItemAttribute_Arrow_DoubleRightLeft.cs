namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Arrow_DoubleRightLeft item.</summary>
public sealed class ItemAttribute_Arrow_DoubleRightLeft : ItemSettings.ItemAttribute
{
}
