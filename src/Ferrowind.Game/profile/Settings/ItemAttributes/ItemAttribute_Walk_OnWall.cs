namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the Walk_OnWall item.</summary>
public sealed class ItemAttribute_Walk_OnWall : ItemSettings.ItemAttribute
{
}
