using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>A staged boss's hit-point stage; it rises as the boss loses hit points.</summary>
public enum BossStage
{
    One = 0,
    Two = 1,
    Three = 2,
    Count = 3,
}

/// <summary>
/// The tunables of a staged boss, on the boss's scene object beside the boss and its view. Each boss derives its
/// own attribute component with the records of its attacks. The working values the boss changes at run time (speeds,
/// <see cref="BossMovementParam.RunSpeedRatio"/>, <see cref="BossAIParam.AttackValueRatio"/>) live as long as the
/// scene object does.
/// </summary>
public class BossAttribute : Behaviour
{
    /// <summary>The boss's category, carried by <c>DefeatBoss</c> and the dialog messages.</summary>
    public EnemyCategory _bossCategory;
    public ActorHealth Health = new();
    public ActorLevel Level = new();
    public BossAIParam AIParam = new();
    public BossDropParam DropParam = new();
    public BossMovementParam Movement = new();
    public BossAttakParam AttackParam = new();
    public BossAudioParam AudioParam = new();
    public BossDisplayParam DisplayParam = new();
    /// <summary>Items that must not drop from this boss.</summary>
    public DropExcludeData NomalExcludeData = new();
    /// <summary>The same for guard mode (read by nothing yet).</summary>
    public DropExcludeData GuardExcludeData = new();
    public float ShakeCameraChanceForNormalHurt = 0.2f;
    /// <summary>Factor on the hit-stop time a hit asks of the boss's animation.</summary>
    public float BeAttackFreezeAnimTimeFactor = 1f;

    public EnemyCategory BossCategory => _bossCategory;
}

public sealed class BossAIParam
{
    /// <summary>Radius of the hero search, units on the ground plane.</summary>
    public float SearchRange = 20f;
    /// <summary>A chase goes on while the target is within this range.</summary>
    public float ChaseRange = 999f;
    /// <summary>
    /// Factor on every hurt value the boss deals. The boss makes it (mode degree + 1) × the authored value at each
    /// change of the hero count, always from the authored value, never compounding.
    /// </summary>
    public float AttackValueRatio = 1f;
    /// <summary>Radius of the patrol points around the birth position.</summary>
    public float PatrolSearchRange = 10f;
    /// <summary>Shortest and longest patrol pause, seconds.</summary>
    public Vector2 PatrolIdleInterval;
    /// <summary>The animator state played while dying.</summary>
    public string DyingAnimName = "Dead";
    /// <summary>A clone posts no <c>DefeatBoss</c>.</summary>
    public bool IsClone;
}

public sealed class BossDropParam
{
    /// <summary>Value of the experience orb (none at 0).</summary>
    public int Exp = 10;
    /// <summary>Value of the hit-point orb (none below 1).</summary>
    public int Hp = 10;
    /// <summary>Chance of an item-loot event when the boss dies.</summary>
    public float ItemDropChance;
}

public sealed class BossMovementParam
{
    public float DefaultWalkSpeed = 5f;
    public float WalkSpeed = 5f;
    public float DefaultChaseSpeed = 6f;
    public float ChaseSpeed = 6f;
    /// <summary>Degrees per second.</summary>
    public float WalkTurnSpeed = 400f;
    public float StoppingDistance = 0.5f;
    /// <summary>1 less the slow-downs on the boss; may fall below 0, the speeds it gives never do.</summary>
    public float RunSpeedRatio = 1f;
}

public sealed class BossAttakParam
{
    /// <summary>An attack starts when the target is nearer than this on the ground plane.</summary>
    public float AttackRange = 5f;
    /// <summary>Degrees per second while aiming an attack.</summary>
    public float TurnSpeed = 400f;
    /// <summary>Hit-point fractions below which the stage rises, in stage order; 0 is never undercut.</summary>
    public float[] HpStages = [0.6f, 0.3f, 0f];
}

public sealed class BossAudioParam
{
    public AudioClipType DetectSound;
    public AudioClipType AttackSound;
    public AudioClipType SpawnSound;
    /// <summary>Played now and then as a chase begins.</summary>
    public AudioClipType ChaseSound;
    /// <summary>Played by the bosses' intros.</summary>
    public AudioClipType BornSound;
}

public sealed class BossDisplayParam
{
    /// <summary>Height of the floating hit-point numbers.</summary>
    public float DisplayUpOffset = 2f;
    public int DisplayFakeLevel = 1;
    /// <summary>Factor on the boss's logical scale (effects and spawners).</summary>
    public float LogicScaleFactor = 2.5f;
}
