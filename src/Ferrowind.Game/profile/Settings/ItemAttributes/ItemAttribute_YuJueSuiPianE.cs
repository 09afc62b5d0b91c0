namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuJueSuiPianE item.</summary>
public sealed class ItemAttribute_YuJueSuiPianE
{
    public float CDTimeReduceRatio = 0.3f;
}
