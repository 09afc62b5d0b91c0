namespace Ferrowind.Game.Profile;

/// <summary>One equipped piece of equipment as the profile records it.</summary>
public sealed class EquipmentIdLevel
{
    /// <summary>The equipment id.</summary>
    public int id;

    /// <summary>The upgrade level.</summary>
    public int level;

    /// <summary>The crafting level.</summary>
    public int craftLevel;

    /// <summary>The slot index.</summary>
    public int index;
}
