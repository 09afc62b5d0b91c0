namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Fields every active item shares: copy cap, cooldown, hurt, level-scaling exponent and anger maximum.</summary>
public abstract class ItemAttribute_ActiveItem
{
    public int MaxLevel;
    public float CDTime;
    public int BaseHurt;

    /// <summary>The exponent handed to <see cref="ItemSettings.CalculateValue"/>.</summary>
    public float Ratio;

    public int MaxAngerValue = 100;
}
