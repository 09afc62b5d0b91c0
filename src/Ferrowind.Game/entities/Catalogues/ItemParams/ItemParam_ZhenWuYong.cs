namespace Ferrowind.Game.Entities;

/// <summary>Parameters of the ZhenWuYong item effect, filled from the item settings.</summary>
public sealed class ItemParam_ZhenWuYong : ItemParam<ItemParam_ZhenWuYong>
{
    public float Chance;
    public float DamageRatio;
    public float Duration;

    public override void Reset()
    {
        Chance = 0;
        DamageRatio = 0;
        Duration = 0;
    }
}
