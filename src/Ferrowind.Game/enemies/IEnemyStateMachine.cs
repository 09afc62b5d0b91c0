namespace Ferrowind.Game.Enemies;

/// <summary>What every monster's machine tells about itself, whatever its state enumeration.</summary>
public interface IEnemyStateMachine
{
    Enemy EnemyInstance { get; }

    /// <summary>Real time at which the last attack's damage was armed.</summary>
    float LastAttackTime { get; }

    /// <summary>True when the current attack plays animation B.</summary>
    bool IsRandomAttackB { get; }

    /// <summary>Ids of this machine's own idle, patrol and patrol-idle states; companions are called only from these.</summary>
    bool IsIdleOrPatrolling { get; }

    /// <summary>Set when the elite roll succeeded.</summary>
    bool IsElite { get; }
}
