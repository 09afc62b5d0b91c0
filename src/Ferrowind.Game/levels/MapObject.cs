namespace Ferrowind.Game.Levels;

/// <summary>One object a wave spawns: a monster or another spawnable kind on one cell.</summary>
public struct MapObject
{
    /// <summary>Object-type index into the object view table: picks the view, the spawn marker and whether it counts as a monster.</summary>
    public int Type;

    /// <summary>Column.</summary>
    public int X;

    /// <summary>Row.</summary>
    public int Y;

    /// <summary>Level of the spawned object; negative means the map's default level, applied when the wave spawns.</summary>
    public int Level;

    public MapObject(int type, int x, int y, int level)
    {
        Type = type;
        X = x;
        Y = y;
        Level = level;
    }
}
