/*
 * Supplies do-nothing implementations of the animator, collision, move, effect and sound
 * interfaces, so an actor can run without those parts and without null checks. Commands are
 * dropped and queries return fixed values, whatever was set before. The classes hold no state and
 * do not call one another. The one call that reaches outside is the collision control's Init,
 * which switches off the collector it is given.
 */
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Engine.Audio;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Audio;

namespace Ferrowind.Game.Actors;

/// <summary>An animator control that plays nothing: every query false or 0.</summary>
public sealed class DummyAnimatorController : IAnimatorController
{
    public void Init(Animator? animator) { }
    public bool IsCurrentAnimationPlaying(int layerIndex) => false;
    /// <summary>
    /// Does not turn true after PlayAnimation, so code waiting on it for the end of an animation
    /// keeps waiting.
    /// </summary>
    public bool IsCurrentAnimationAutoFinished(int layerIndex) => false;
    public bool IsInTransition(int layerIndex) => false;
    public float GetCurrentAnimationLength(int layerIndex) => 0f;
    public float GetCurrentAnimationTime(int layerIndex) => 0f;
    public void PlayAnimation(string stateName, string? parameterName) { }
    public void PlayAnimation(string stateName, string parameterName, int value) { }
    public void PlayRandomAnimation(string subStateMachineName, string? parameterName) { }
    public void PlayGroupAnimation(string subStateMachineName, string? parameterName, int value) { }
    public void FinishPlayAnimation() { }
    public bool IsAnimationFreeze() => false;
    public void FreezeAnimation(bool freeze) { }
    public void SetLayerWeight(int index, float weight) { }
    public void SetAnimParameter(string paramName, float value) { }
    public void SetAnimator(AnimatorControllerAsset controller) { }
    public void PlayAnimation(string triggerName) { }
}

/// <summary>A collision control whose actor takes part in no collision: its volumes are switched off at set-up.</summary>
public sealed class DummyCollisionController : ICollisionController
{
    /// <summary>
    /// The only member here with an effect; a null collector is skipped. It has to run for the
    /// volumes to be switched off, since the Enable methods below do nothing.
    /// </summary>
    public void Init(ActorEntity owner, CollisionCollector? collector) => collector?.EnableAllCollision(false);
    public void EnableCollision(CollisionLayer layer, bool enable) { }
    public void EnableCollision(string name, bool enable) { }
    /// <summary>
    /// Ignores true as well, so the volumes cannot be switched back on through this control.
    /// </summary>
    public void EnableAllCollision(bool enable) { }
    public void ScaleCollision(string name, float scale) { }
    public void BindCollisionNotifier(string name, Action<Collider, Collider> handler) { }
}

/// <summary>A move control that never moves and never reports arrival.</summary>
public sealed class DummyMoveController : IMoveController
{
    public bool HasNewDestination => false;
    /// <summary>
    /// Stays false even when the actor already stands at the destination, so a caller must not wait
    /// on it to go on.
    /// </summary>
    public bool IsReachTargetPosition => false;
    public bool IsReachTargetRotation => false;
    /// <summary>
    /// The setter discards its value: after assigning another strategy, reading still gives
    /// DirectionMove.
    /// </summary>
    public MoveStrategyType DefaultMoveStrategy { get => MoveStrategyType.DirectionMove; set { } }
    /// <summary>
    /// Zero is a fixed answer, not a place to go to; HasNewDestination, which stays false, tells
    /// that no destination is pending.
    /// </summary>
    public Vector3 MoveDestination => Vector3.Zero;
    public bool DynamicHandleNewDestination { get => false; set { } }
    public bool StopWhenCollision => false;
    public void Init(Transform transform, Rigidbody? rigidbody, NavMeshAgent? agent, CharacterController? characterController) { }
    public void ChangeMoveStrategy(MoveStrategyType type) { }
    public void SetMoveDestination(Vector3 destination) { }
    public void SetMoveSpeed(float moveSpeed) { }
    public void SetRotateSpeed(float rotateSpeed) { }
    public void AllowUse() { }
    public void ForbidUse() { }
    public void ResetMoveDestination() { }
    public void Begin(MoveData moveData) { }
    public void End() { }
    public void Update() { }
    /// <summary>
    /// A move started with Begin is not reported as finished, even after End.
    /// </summary>
    public bool IsFinish() => false;
    public void Pause(bool pause) { }
    public void Restart() { }
}

/// <summary>An effect proxy that starts nothing: every effect gets id 0, no effect.</summary>
public sealed class DummyEffectManagerProxy : IEffectManagerProxy
{
    /// <summary>
    /// Every call returns the same id, so ids from here cannot tell one effect from another;
    /// stopping or pausing by that id does nothing.
    /// </summary>
    public uint StartEffect(EffectType type, Vector3 position, Quaternion rotation, Vector3 scale) => 0;
    public uint StartEffect(EffectType type, Transform transform, Vector3 scale) => 0;
    public void StopEffect(uint effectId) { }
    public void PauseEffect(uint effectId, bool pause) { }
}

/// <summary>A sound proxy that plays nothing; every clip is 0 seconds long.</summary>
public sealed class DummyAudioClipManagerProxy : IAudioClipManagerProxy
{
    public void Play(AudioClipType type, AudioSource? source, bool loop) { }
    public void SwitchToSnap(string name, float seconds) { }
    /// <summary>
    /// A delay taken from this length is 0 seconds, so what follows the sound comes without a wait.
    /// </summary>
    public float GetClipLen(AudioClipType type) => 0f;
    public void SetVoluem(AudioGroup group, float db) { }
}
