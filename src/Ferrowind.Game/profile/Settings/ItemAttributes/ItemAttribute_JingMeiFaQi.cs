namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JingMeiFaQi item.</summary>
public sealed class ItemAttribute_JingMeiFaQi
{
    public float HpAddRatio = 0.2f;
}
