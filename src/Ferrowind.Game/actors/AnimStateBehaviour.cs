/*
 * Turns the animator's enter and exit callbacks into events, passing the animator, the state info
 * and the layer index on unchanged. AnimatorController subscribes to both to record which states
 * are playing; without a subscriber a callback does nothing.
 */
using Ferrowind.Engine.Animation;

namespace Ferrowind.Game.Actors;

/// <summary>Reports the states it is attached to being entered and left.</summary>
public sealed class AnimStateBehaviour : StateMachineBehaviour
{
    public event Action<AnimatorRuntime, AnimatorStateInfo, int>? OnStateEnterAction;

    public event Action<AnimatorRuntime, AnimatorStateInfo, int>? OnStateExitAction;

    public override void OnStateEnter(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        OnStateEnterAction?.Invoke(animator, stateInfo, layerIndex);

    public override void OnStateExit(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        OnStateExitAction?.Invoke(animator, stateInfo, layerIndex);
}
