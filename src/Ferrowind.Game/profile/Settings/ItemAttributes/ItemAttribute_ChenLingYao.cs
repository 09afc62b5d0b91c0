namespace Ferrowind.Game.Profile.Settings.ItemAttributes;

/// <summary>Tuning of the ChenLingYao item.</summary>
public sealed class ItemAttribute_ChenLingYao : ItemAttribute_ActiveItem
{
    public float Duration = 5f;
    public float AdditionDuration = 1f;
}
