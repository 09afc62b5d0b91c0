namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the SanQingLing item.</summary>
public sealed class ItemAttribute_SanQingLing : ItemSettings.ItemAttribute
{
    public float DamageRatio = 0.15f;
}
