namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuJueSuiPianB item.</summary>
public sealed class ItemAttribute_YuJueSuiPianB
{
    public float CDTimeReduceRatio = 0.2f;
}
