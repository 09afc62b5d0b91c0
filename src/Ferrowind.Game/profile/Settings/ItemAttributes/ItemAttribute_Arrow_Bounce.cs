namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Arrow_Bounce item.</summary>
public sealed class ItemAttribute_Arrow_Bounce : ItemSettings.ItemAttribute
{
}
