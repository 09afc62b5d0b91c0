namespace Ferrowind.Game.Meta.Screens.Equipment;

/// <summary>What the player chose in the equipment detail popup.</summary>
public enum Operator
{
    Upgrade = 0,
    Unload = 1,
    Equip = 2,
}
