namespace Ferrowind.Game.Levels;

/// <summary>
/// The 3 × 3 neighbourhood of a cell as flags laid out like a numeric keypad: the flag of keypad digit k is
/// 1 &lt;&lt; k, so bit 0 is never used. Offsets are (X, Y); Y + 1 is the next row, towards smaller world z.
/// </summary>
[Flags]
public enum AdjacentTile
{
    None = 0,

    /// <summary>(−1, +1): left, next row.</summary>
    LB = 2,

    /// <summary>(0, +1): next row.</summary>
    B = 4,

    /// <summary>(+1, +1): right, next row.</summary>
    RB = 8,

    /// <summary>(−1, 0): left.</summary>
    L = 16,

    /// <summary>(0, 0): the cell itself.</summary>
    S = 32,

    /// <summary>(+1, 0): right.</summary>
    R = 64,

    /// <summary>(−1, −1): left, previous row.</summary>
    LT = 128,

    /// <summary>(0, −1): previous row.</summary>
    T = 256,

    /// <summary>(+1, −1): right, previous row.</summary>
    RT = 512,
}
