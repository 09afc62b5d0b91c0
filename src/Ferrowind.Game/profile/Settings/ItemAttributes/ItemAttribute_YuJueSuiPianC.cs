namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuJueSuiPianC item.</summary>
public sealed class ItemAttribute_YuJueSuiPianC
{
    public float CDTimeReduceRatio = 0.15f;
}
