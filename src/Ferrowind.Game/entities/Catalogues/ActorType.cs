namespace Ferrowind.Game.Entities.Catalogues;

/// <summary>The kinds of actor; spawn requests carry one.</summary>
public enum ActorType
{
    Invalid = 0,
    Hero = 1,
    Monster = 2,
    Bullet = 3,
    Chest = 4,
    Sacrifice = 5,
    Gpe = 6,
    DamageZone = 7,
    Orb = 8,
    Ghost = 9,
    Boss = 10,
    Wall = 11,
    Guard = 12,
    Equipment = 13,
}
