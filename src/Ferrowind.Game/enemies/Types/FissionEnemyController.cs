using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a splitting monster: what it splits into when it dies, and where.</summary>
[EnemyType("Fission")]
public class FissionEnemyController : EnemyController<FissionEnemyStateMachine, FissionEnemyStateMachine.StateType>
{
    /// <summary>What the monster splits into, in order.</summary>
    public FissionInfo[] _FissionList = [];

    /// <summary>How far toward the target the split point lies.</summary>
    public float _FissionDessZOffset;

    /// <summary>Radius of the ring around the split point on which the children appear.</summary>
    public float _FissionDestRadius = 1f;

    public override void CheckParameters(SettingsCheck check)
    {
        MonsterGroup.Check(check, nameof(_FissionList), _FissionList);
        check.AtLeast(nameof(_FissionDestRadius), _FissionDestRadius, 0f);
    }
}
