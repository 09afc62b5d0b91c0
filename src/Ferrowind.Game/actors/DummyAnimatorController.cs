/*
 * Stands in where an IAnimatorController is required but nothing should be animated: commands are
 * accepted and dropped, and queries return constants. It holds no state, so calls may come in any
 * order, and a null animator is fine.
 */
using Ferrowind.Engine.Animation;

namespace Ferrowind.Game.Actors;

/// <summary>An animator control that plays nothing: every query false or 0.</summary>
public sealed class DummyAnimatorController : IAnimatorController
{
    public void Init(Animator? animator) { }
    public bool IsCurrentAnimationPlaying(int layerIndex) => false;
    /// <summary>
    /// Stays false however long a caller polls, so logic that waits for an animation to end needs
    /// another way out.
    /// </summary>
    public bool IsCurrentAnimationAutoFinished(int layerIndex) => false;
    public bool IsInTransition(int layerIndex) => false;
    /// <summary>
    /// Length and time are both 0, so dividing one by the other gives NaN.
    /// </summary>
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
