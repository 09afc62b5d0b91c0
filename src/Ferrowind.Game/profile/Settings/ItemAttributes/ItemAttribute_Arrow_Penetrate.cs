namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Arrow_Penetrate item.</summary>
public sealed class ItemAttribute_Arrow_Penetrate : ItemSettings.ItemAttribute
{
}
