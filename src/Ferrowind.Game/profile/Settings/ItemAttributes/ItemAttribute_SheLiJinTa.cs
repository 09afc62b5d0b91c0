namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the SheLiJinTa item.</summary>
public sealed class ItemAttribute_SheLiJinTa
{
    public float MissChanceAddRatio = 0.03f;
}
