using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a summoner: what one summoning makes, and where.</summary>
[EnemyType("Summon")]
public class SummonEnemyController : EnemyController<SummonEnemyStateMachine, SummonEnemyStateMachine.StateType>
{
    /// <summary>What one summoning makes, in order.</summary>
    public SummonInfo[] _summonList = [];

    /// <summary>How far toward the target the summoning point lies.</summary>
    public float _summonDessZOffset = 2f;

    /// <summary>Radius of the ring around the summoning point on which the monsters appear.</summary>
    public float _summonDestRadius = 1.5f;

    // Kept with the template; the summoning shows its own attack effects.
    public EffectType _summonEffectType = EffectType.Invalid;
    public MountPointType _mountPointType = MountPointType.FootCenter;

    public override void CheckParameters(SettingsCheck check)
    {
        MonsterGroup.Check(check, nameof(_summonList), _summonList);
        check.AtLeast(nameof(_summonDestRadius), _summonDestRadius, 0f);
    }
}
