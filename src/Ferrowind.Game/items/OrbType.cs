namespace Ferrowind.Game.Items;

/// <summary>What a loot orb delivers when it reaches its hero.</summary>
public enum OrbType
{
    Exp = 0,
    Hp = 1,
    Gold = 2,
    SkillCard = 3,
    Meat = 4,
    Equipment = 5,
    Count = 6,
}
