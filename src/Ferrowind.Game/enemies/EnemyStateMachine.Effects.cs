using Ferrowind.Engine.Timing;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Enemies;

// Timers, sounds and the effects a monster mounts on itself, and the arming of its attack volume.
public partial class EnemyStateMachine<T>
{
    // ---- effects and sounds -------------------------------------------------------------------------------------

    /// <summary>
    /// A one-shot timer on game time in <paramref name="slot"/>, ended with the monster; <c>slot?.Dispose()</c>
    /// cancels it. The slot's handle is armed again for each wait once its last one fired or was cancelled.
    /// </summary>
    protected void Schedule(ref TimerHandle? slot, float seconds, Action action) =>
        Timers.After(ref slot, Math.Max(seconds, 0f), action, TimeKind.Scaled, _enemyInstance);

    /// <summary>As <see cref="Schedule(ref TimerHandle?, float, Action)"/>, calling <paramref name="call"/> with <paramref name="arg"/>.</summary>
    protected void Schedule<TArg>(ref TimerHandle? slot, float seconds, DelayedCall<TArg> call, TArg arg)
    {
        Schedule(ref slot, seconds, call.Bind(arg, out var shared));
        if (shared)
            call.HeldBy(slot!);
    }

    protected void PlaySound(AudioClipType clip) => _enemyInstance.PlaySound(clip);

    private uint StartMountedEffect(EffectType type, MountPointType mountPoint, bool follow)
    {
        if (type == EffectType.Invalid || EffectPlayer.Instance is not { } player)
            return 0;
        var mount = _enemyInstance.MountPointCollector?.GetTransform(mountPoint) ?? _enemyInstance.Transform;
        return follow ? player.StartEffect(type, mount) : player.StartEffect(type, mount.Position, mount.Rotation);
    }

    /// <summary>The pre-attack effect, then the attack effect (A or B) with its sound, each after its delay.</summary>
    protected void PlayAttackEffect(bool isAudioNeeded)
    {
        var p = AttackParam;
        if (p.PreAttackEffectType != EffectType.Invalid)
            Schedule(ref _preOperationHandler, p.CastPreEffectDelay, _startPreAttackEffect ??= StartPreAttackEffect);
        _attackEffectIsB = _isRandomAttackB;
        _attackEffectAudio = isAudioNeeded;
        var delay = _attackEffectIsB && p.CastEffectDelay_B > 0f ? p.CastEffectDelay_B : p.CastEffectDelay;
        Schedule(ref _secondOperationHandler, delay, _startAttackEffect ??= StartAttackEffect);
    }

    // The effects' timers call these cached actions, so an attack allocates no closure.
    private Action? _startPreAttackEffect;
    private Action? _startAttackEffect;
    private Action? _startCriticalEffect;
    private Action? _armAttack;
    private bool _attackEffectIsB;
    private bool _attackEffectAudio;

    private void StartPreAttackEffect() => StartMountedEffect(AttackParam.PreAttackEffectType, AttackParam.PreAttackMountPoint, true);

    private void StartAttackEffect()
    {
        var p = AttackParam;
        var audio = Attribute.AudioParam;
        if (_attackEffectIsB)
        {
            _attackEffectId = StartMountedEffect(p.AttackEffectType_B, p.AttackMountPoint_B, p.AttackMount_B_FollowMountPoint);
            if (_attackEffectAudio)
                PlaySound(audio.AttackSoundB != AudioClipType.None ? audio.AttackSoundB : audio.AttackSound);
        }
        else
        {
            _attackEffectId = StartMountedEffect(p.AttackEffectType, p.AttackMountPoint, p.AttackMountFollowMountPoint);
            if (_attackEffectAudio)
                PlaySound(audio.AttackSound);
        }
    }

    protected void PlayCriticalAttackEffect() =>
        Schedule(ref _secondOperationHandler, AttackParam.CastCriticalEffectDelay, _startCriticalEffect ??= StartCriticalEffect);

    private void StartCriticalEffect()
    {
        var p = AttackParam;
        _attackEffectId = StartMountedEffect(p.AttackEffectType_Critical, p.AttackMountPoint_Critical, p.AttackMount_Critical_FollowMountPoint);
        PlaySound(Attribute.AudioParam.AttackSoundCritical);
    }

    protected void CancelTimers()
    {
        _delayOperationHandler?.Dispose();
        _secondOperationHandler?.Dispose();
        _preOperationHandler?.Dispose();
    }

    /// <summary>
    /// Ends a shooter's attack: cancels the pending shots, finishes the animation and gives the move back; touches no
    /// attack volume and leaves the pre-attack timer alone.
    /// </summary>
    protected void EndShotAttack()
    {
        _delayOperationHandler?.Dispose();
        _secondOperationHandler?.Dispose();
        FinishAnimation();
        EndMove();
    }

    /// <summary>The attack volume layer of the current attack.</summary>
    protected CollisionLayer AttackLayer => AttackParam.HasAttackBCollision && _isRandomAttackB ? CollisionLayer.EnemyAttackB : CollisionLayer.EnemyAttack;

    /// <summary>Arms the pending attack with the monster's hurt value and a new id, and switches its attack volume on.</summary>
    protected void ArmAttack()
    {
        _lastAttackTime = Time.RealtimeSinceStartup;
        if (_enemyInstance.AttackHandler is { } handler)
        {
            var attack = handler.PendingAttackData;
            attack.Reset();
            attack.HurtDelay = AttackParam.HurtDelay;
            attack.HurtValue = AttackParam.HurtValue;
            attack.UniqueId = AttackUniqueIdGenerator.Gen();
        }
        _enemyInstance.CollisionController?.EnableCollision(AttackLayer, true);
    }
}
