using System.Numerics;

namespace Ferrowind.Game.Levels;

/// <summary>From grid cells to the world.</summary>
public static class LevelDataExtensions
{
    /// <summary>
    /// The world position of cell (<paramref name="x"/>, <paramref name="y"/>) before the depth scale: columns are
    /// centred on x = 0, the last row lies at z = 0 and row 0 at z = Height − 1. Callers multiply z by the map's
    /// depth scale (<c>MapScaleY</c>, 1.28), so a cell is 1 unit wide and 1.28 deep.
    /// </summary>
    /// <param name="z">The height of the position (every caller passes 0).</param>
    public static Vector3 DesignPositionToWorldPosition(this LevelData level, int x, int y, float z) =>
        new(x + -0.5f * (level.Width - 1), z, level.Height - y - 1);
}
