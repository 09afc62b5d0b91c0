namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the AttackBuff_Ice item.</summary>
public sealed class ItemAttribute_AttackBuff_Ice : ItemSettings.ItemAttribute
{
    public float Chance = 0f;
    public float Duration = 0f;
}
