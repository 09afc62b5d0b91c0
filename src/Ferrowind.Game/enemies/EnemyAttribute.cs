using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Everything a monster's template sets: category, boss flag, health and level, and the nested parameter records.
/// The level stats table and the spawn data overwrite some fields at run time; those values stay for the life of the
/// scene object, also when its view is reused for another monster.
/// </summary>
public class EnemyAttribute : Behaviour
{
    public EnemyCategory _enemyCategory;
    public bool IsEnemyTheBoss;
    public ActorHealth Health = new();
    public ActorLevel Level = new();
    public float HpBarDisplayUpOffset = 2f;
    public float LogicScaleFactor = 1f;
    public AIParam AIParam = new();
    public DropParam DropParam = new();
    public bool GuardMode;
    public GuardParam GuardParam = new();
    public WalkEnemyMovementParam Movement = new();
    public AttakParam AttackParam = new();
    public EnemySfxParam SfxParam = new();
    public EnemyAudioParam AudioParam = new();
    public SkillParameter SkillParam = new();
    public float ShakeCameraChanceForNormalHurt = 0.2f;
    public float BeAttackFreezeAnimTimeFactor = 1f;
    public Enemy10Parameter Enemy10Param = new();
    public Enemy12Parameter Enemy12Param = new();
    public DropExcludeData NomalExcludeData = new();
    public DropExcludeData GuardExcludeData = new();

    public EnemyCategory EnemyCategory { get => _enemyCategory; set => _enemyCategory = value; }

    // Reused for another monster: the records it holds (its own: the templates copy into them) are brought back to a
    // new attribute's in place, events and all, before the template's values are copied again.
    protected override bool ResetForReuse() => Renewal.TryRenewDeclared(this, typeof(EnemyAttribute));
}

public sealed class PatrolParam
{
    public float PatrolSearchRange = 10f;
    public float PatrolIdleTime = 0.3f;
}

public sealed class StoicParam
{
    /// <summary>The stoic window as normalised animation times, from X to Y inclusive.</summary>
    public Vector2 DurationInPct = new(0f, 1f);
}
