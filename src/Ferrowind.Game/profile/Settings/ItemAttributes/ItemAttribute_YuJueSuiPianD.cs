namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the YuJueSuiPianD item.</summary>
public sealed class ItemAttribute_YuJueSuiPianD
{
    public float CDTimeReduceRatio = 0.2f;
}
