using Ferrowind.Game.Combat;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a shooter that heals wounded allies on its own skill interval.</summary>
[EnemyType("Heal")]
public class HealEnemyController : EnemyController<HealEnemyStateMachine, HealEnemyStateMachine.StateType>
{
    /// <summary>Reach of the chain effect.</summary>
    public int SearchRange = 8;

    /// <summary>How many allies the chain effect reaches.</summary>
    public int ChainCount = 3;

    public EffectType FlyEffectType = EffectType.Invalid;

    /// <summary>Seconds the chain effect stays after the heal ends.</summary>
    public float FlyDelayDestroy = 0.5f;

    public override void CheckParameters(SettingsCheck check)
    {
        check.AtLeast(nameof(SearchRange), SearchRange, 0);
        check.AtLeast(nameof(ChainCount), ChainCount, 0);
        check.AtLeast(nameof(FlyDelayDestroy), FlyDelayDestroy, 0f);
    }
}
