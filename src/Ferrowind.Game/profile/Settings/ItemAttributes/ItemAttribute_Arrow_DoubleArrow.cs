namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Arrow_DoubleArrow item.</summary>
public sealed class ItemAttribute_Arrow_DoubleArrow : ItemSettings.ItemAttribute
{
}
