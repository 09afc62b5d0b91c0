namespace Ferrowind.Game.Levels;

/// <summary>A pair of whole numbers kept with the level records.</summary>
public struct IntVector2
{
    /// <summary>First component.</summary>
    public int X;

    /// <summary>Second component.</summary>
    public int Y;

    public IntVector2(int x, int y)
    {
        X = x;
        Y = y;
    }
}
