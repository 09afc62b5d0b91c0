namespace Ferrowind.Game.Levels;

/// <summary>
/// What a block kind does to the navigation surface: the physics layer its template's collider sits on
/// (see docs/simulation.md, "Level blocks and themes").
/// </summary>
public enum BlockSurface
{
    /// <summary>Scenery on the floor (grass, tiles, cracks): no collider, the cell stays walkable.</summary>
    Walkable = 0,

    /// <summary>A wall on the "Wall" layer: lays area "Wall" over the cell; only wall-walkers cross it.</summary>
    Wall = 1,

    /// <summary>Water on the "Water" layer: lays area "Water" over the cell; only water-walkers cross it.</summary>
    Water = 2,

    /// <summary>A rock, crate or pillar on the "Obstacle" layer: cut out of the surface for everyone.</summary>
    Obstacle = 3,
}
