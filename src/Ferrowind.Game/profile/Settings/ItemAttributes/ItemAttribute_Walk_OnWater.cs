namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Walk_OnWater item.</summary>
public sealed class ItemAttribute_Walk_OnWater : ItemSettings.ItemAttribute
{
}
