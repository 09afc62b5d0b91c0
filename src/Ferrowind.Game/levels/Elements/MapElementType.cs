/*
 * Gives each kind of map record a fixed byte value, so code holding an IMapElement can tell kinds
 * apart without testing its class.
 */
namespace Ferrowind.Game.Levels.Elements;

/// <summary>The kind of a map element record, as <see cref="IMapElement.Type"/> reports it.</summary>
public enum MapElementType : byte
{
    /// <summary>
    /// Being 0, this is also what an unset MapElementType reads as.
    /// </summary>
    Prop = 0,
    Template = 1,
    Transform = 2,
    Group = 3,
    RandomGroup = 4,
    HeroSpawner = 5,
    MonsterSpawner = 6,
    ItemChestSpawner = 7,
    SphereRange = 8,
    BoxRange = 9,
    ColliderTrigger = 10,
    NavMesh = 11,
    NavPortal = 12,
    LevelPortal = 13,
    SpotLight = 14,
    PointLight = 15,
    ExpChestSpawner = 16,
    PaintedProp = 17,
    GpeSpawner = 18,
    SimpleObjectSpawner = 19,
    MiniMap = 20,
    SacrificeItemSpawner = 21,
    GuardSpawner = 22,
    WaveSpawner = 23,
}
