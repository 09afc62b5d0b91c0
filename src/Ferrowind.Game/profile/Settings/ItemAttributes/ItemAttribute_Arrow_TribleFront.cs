namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Arrow_TribleFront item.</summary>
public sealed class ItemAttribute_Arrow_TribleFront : ItemSettings.ItemAttribute
{
}
