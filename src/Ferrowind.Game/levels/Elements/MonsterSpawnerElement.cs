namespace Ferrowind.Game.Levels.Elements;

/// <summary>
/// A monster spawner whose values override the spawned monster's own: a level above 0, a child level above 0,
/// and every range, time and chance above the float epsilon; zero leaves the monster's value.
/// </summary>
public sealed class MonsterSpawnerElement : SpawnerElement
{
    /// <summary>The monster's level, when above 0.</summary>
    public int Level;

    /// <summary>The level of the monsters it makes (summons, splits), when above 0.</summary>
    public int ChildLevel;

    /// <summary>Seconds it idles between patrol moves.</summary>
    public float IdleDuringPatrolInSecond;

    /// <summary>Range within which it chases.</summary>
    public float DetectRangeOfAttack;

    /// <summary>Range within which it notices a target while patrolling.</summary>
    public float DetectRangeOfPatrol;

    /// <summary>Range within which it calls its companions.</summary>
    public float CallCompanionRange;

    /// <summary>Chance (0 to 1) of dropping a hit-point orb.</summary>
    public float HealthOrbChance;

    /// <summary>Chance (0 to 1) of dropping an item.</summary>
    public float ItemDropChance;

    /// <summary>Chance (0 to 1) of dropping a skill item.</summary>
    public float SkillItemDropChance;

    /// <summary>Chance (0 to 1) of dropping equipment.</summary>
    public float EquipmentDropChanceR;

    public override MapElementType Type => MapElementType.MonsterSpawner;
}
