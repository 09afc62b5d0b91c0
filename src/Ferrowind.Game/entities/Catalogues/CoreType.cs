namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>
/// Kind of a Core entity as far as its id is concerned: each kind owns one consecutive id range, so the
/// kind can be told from the id alone.
/// </summary>
public enum CoreType : byte
{
    Hero = 0,
    StaticGpe = 1,
    DynamicGpe = 2,
    StaticMonster = 3,
    DynamicMonster = 4,
    Bullet = 5,
    DynamicUnknown = 6,
    StaticUnknown = 7,
}
