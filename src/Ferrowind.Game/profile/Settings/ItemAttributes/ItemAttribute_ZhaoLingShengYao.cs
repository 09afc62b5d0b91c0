namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ZhaoLingShengYao item.</summary>
public sealed class ItemAttribute_ZhaoLingShengYao : ItemAttribute_ActiveItem
{
    public float Duration = 5f;
    public float AdditionDuration = 1f;
}
