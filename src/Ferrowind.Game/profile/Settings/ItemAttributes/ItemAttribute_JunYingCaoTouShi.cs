namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the JunYingCaoTouShi item.</summary>
public sealed class ItemAttribute_JunYingCaoTouShi
{
    public float Chance = 0.06f;
    public uint HpRecovery = 2u;
}
