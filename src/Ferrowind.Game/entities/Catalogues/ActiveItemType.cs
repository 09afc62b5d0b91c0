namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>The hero's two active-item slots.</summary>
public enum ActiveItemType
{
    ActiveItemType_A = 1,
    ActiveItemType_B = 2,
    Count = 3,
    None = 4,
}
