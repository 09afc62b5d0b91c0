namespace Ferrowind.Engine.Navigation;

/// <summary>
/// Named navigation areas. Floors of the level body are "Walkable"; colliders on the "Wall" and
/// "Water" physics layers lay their own areas, which an agent crosses only when its area mask
/// holds that area's bit.
/// </summary>
public static class NavMeshAreas
{
    public const int Walkable = 0;
    public const int Wall = 1;
    public const int Water = 2;

    /// <summary>Mask of every area.</summary>
    public const int AllAreas = -1;

    /// <summary>Stored in a cell that is not on the mesh.</summary>
    public const byte NotWalkable = 255;

    private static readonly string[] Names = ["Walkable", "Wall", "Water"];

    /// <summary>Area index of a name, or −1.</summary>
    public static int GetAreaFromName(string name) => Array.IndexOf(Names, name);

    public static string GetAreaName(int area) => area >= 0 && area < Names.Length ? Names[area] : "";

    /// <summary>Mask bit of a named area; 0 for unknown names.</summary>
    public static int MaskOf(string name)
    {
        var area = GetAreaFromName(name);
        return area < 0 ? 0 : 1 << area;
    }
}
