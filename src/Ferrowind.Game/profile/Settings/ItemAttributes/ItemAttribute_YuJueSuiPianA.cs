namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuJueSuiPianA item.</summary>
public sealed class ItemAttribute_YuJueSuiPianA
{
    public float CDTimeReduceRatio = 0.25f;
}
