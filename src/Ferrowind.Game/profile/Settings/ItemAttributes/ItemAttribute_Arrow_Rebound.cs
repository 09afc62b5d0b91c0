namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Arrow_Rebound item.</summary>
public sealed class ItemAttribute_Arrow_Rebound : ItemSettings.ItemAttribute
{
}
