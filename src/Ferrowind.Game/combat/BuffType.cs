namespace Ferrowind.Game.Combat;

/// <summary>Kinds of buffs and debuffs an attack or item can put on an actor.</summary>
public enum BuffType
{
    None = 0,
    Freeze = 1,
    Stun = 2,
    Fool = 3,
    SlowDown = 4,
    SpeedUp = 5,
    Burn = 6,
    Damage = 7,
    Defence = 8,
    AddMissChance = 9,
    Heal = 10,
    MoneyDamageUp = 11,
    BeatBack = 12,
    Count = 13,
}
