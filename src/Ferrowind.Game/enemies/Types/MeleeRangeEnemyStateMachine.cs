using System.Collections;
using System.Numerics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Framework.World.Audio;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>
/// The melee type with a ranged skill: the close attack when its target is within reach, and at range a skill that
/// drops a series of damage zones, each where the target stood one interval before. The skill has its own interval,
/// and the monster only chases a target beyond the reach of the attack that is ready next.
/// </summary>
public class MeleeRangeEnemyStateMachine : EnemyStateMachine<MeleeRangeEnemyStateMachine.StateType>
{
    public enum StateType
    {
        Idle = 1,
        Chase = 2,
        ForceChase = 3,
        Hurt = 4,
        Dying = 5,
        Dead = 6,
        Attack = 7,
        CombatIdle = 8,
        ForceMoveOnCombatIdle = 9,
        Patrol = 10,
        PatrolIdle = 11,
        Born = 12,
        Stun = 13,
        Freeze = 14,
        RangeAttack = 15,
        GuardIdle = 16,
        GuardChase = 17,
        GuardCombatIdle = 18,
    }

    public State RangeAttack = new();

    /// <summary>The attack chosen by the last successful <see cref="CanLaunchAttack"/> is the skill.</summary>
    public bool skillAttack;

    private SkillParameter Skill => Attribute.SkillParam;

    public override void Init(Enemy enemyInstance, StateType entryState)
    {
        base.Init(enemyInstance, entryState);
        AttackParam.HasSkillParam = true;
    }

    protected override bool CanLaunchAttack()
    {
        if (Target is not { } target)
            return false;
        var now = Time.RealtimeSinceStartup;
        var distance = GroundDistance(target);
        if (now - _lastAttackTime >= AttackParam.AttackInterval && distance < AttackParam.AttackRange)
        {
            skillAttack = false;
            return true;
        }
        if (now - _lastSkillAttackTime >= Skill.AttackInterval && distance > Skill.AttackMinRange && distance < Skill.AttackMaxRange)
        {
            skillAttack = true;
            return true;
        }
        return false;
    }

    protected override void StartAttack(bool forceSwitch) => SwitchState(skillAttack ? RangeAttack : Attack, forceSwitch);

    protected override bool IsInAttackRange() => Target is { } t && GroundDistance(t) < Skill.AttackMaxRange;

    protected override bool IsChaseNeeded()
    {
        if (Attribute.GuardMode)
            return true;
        if (Target is not { } target)
            return false;
        var now = Time.RealtimeSinceStartup;
        var min = _lastSkillAttackTime == 0f || now - _lastSkillAttackTime >= Skill.AttackInterval ? Skill.AttackMaxRange
            : _lastAttackTime == 0f || now - _lastAttackTime >= AttackParam.AttackInterval ? AttackParam.AttackRange
            : 0f;
        return SearchTool.IsInRange2D(_enemyInstance.Transform.Position, target.Transform.Position, min, AI.ChaseRange);
    }

    protected void State_RangeAttack_Begin()
    {
        PlayAnimation("Attack2", "Attack", 2);
        CastSkill();
    }

    protected void State_RangeAttack_Update() => State_Attack_Update();

    protected void State_RangeAttack_End() => State_Attack_End();

    /// <summary>Starts the skill: its sound and effect, and the routine that drops the zones (which outlives the state).</summary>
    public void CastSkill()
    {
        _lastSkillAttackTime = Time.RealtimeSinceStartup;
        var sound = Attribute.AudioParam.AttackSoundB;
        if (sound != AudioClipType.None)
            AudioPlayer.Instance?.PlayDirect(sound, _enemyInstance.AudioSource);
        if (AttackParam.AttackEffectType_B != EffectType.Invalid && EffectPlayer.Instance is { } player)
        {
            var mount = _enemyInstance.MountPointCollector?.GetTransform(AttackParam.AttackMountPoint_B) ?? _enemyInstance.Transform;
            player.StartEffect(AttackParam.AttackEffectType_B, mount);
        }
        _enemyInstance.StartCoroutine(GenerateBombGroup());
    }

    /// <summary>Remembers where the target stands, waits one interval of game time, drops a zone there; as many times as the skill says.</summary>
    public IEnumerator GenerateBombGroup()
    {
        if (Target is null)
            yield break;
        for (var i = 0; i < Skill.AttackCount; i++)
        {
            if (Target is not { } target)
                yield break;
            var position = target.Transform.Position;
            yield return new WaitForSeconds(Skill.AttackRepeatInterval);
            GenerateBomb(position);
        }
        _lastAttackTime = Time.RealtimeSinceStartup;
    }

    /// <summary>Requests the skill's damage zone at <paramref name="targetPosition"/>, owned by the monster.</summary>
    public void GenerateBomb(Vector3 targetPosition) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
            ObjectType = Skill.DamageZoneType,
            ActorType = ActorType.DamageZone,
            OwnerEntity = _enemyInstance.Entity,
            OwnerActorType = _enemyInstance.ActorType,
            Position = targetPosition,
            Rotation = Quaternion.Identity,
            HurtValue = AttackParam.HurtValue_B,
        });
}
