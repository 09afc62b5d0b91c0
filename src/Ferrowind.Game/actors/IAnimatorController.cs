/*
 * Lets actor state machines drive animation by strings and layer indexes, with Init supplying the
 * engine animator, which may be null. The queries are asked per layer, while freezing and
 * finishing take no layer.
 */
using Ferrowind.Engine.Animation;

namespace Ferrowind.Game.Actors;

/// <summary>How actors' state machines ask for animations: by state name, never through the engine animator.</summary>
public interface IAnimatorController
{
    void Init(Animator? animator);

    bool IsCurrentAnimationPlaying(int layerIndex);

    bool IsCurrentAnimationAutoFinished(int layerIndex);

    bool IsInTransition(int layerIndex);

    float GetCurrentAnimationLength(int layerIndex);

    float GetCurrentAnimationTime(int layerIndex);

    void PlayAnimation(string stateName, string? parameterName);

    /// <summary>
    /// The parameter name is required here, whereas the overload without a value and the group call
    /// both accept null.
    /// </summary>
    void PlayAnimation(string stateName, string parameterName, int value);

    void PlayRandomAnimation(string subStateMachineName, string? parameterName);

    void PlayGroupAnimation(string subStateMachineName, string? parameterName, int value);

    void FinishPlayAnimation();

    bool IsAnimationFreeze();

    void FreezeAnimation(bool freeze);

    void SetLayerWeight(int index, float weight);

    void SetAnimParameter(string paramName, float value);

    void SetAnimator(AnimatorControllerAsset controller);
}
