using Ferrowind.Engine.Animation;

namespace Ferrowind.Game.Actors;

/// <summary>Reports the sub-state machines (animation groups) it is attached to being entered and left.</summary>
public sealed class AnimGroupBehaviour : StateMachineBehaviour
{
    public event Action<AnimatorRuntime, int>? OnStateMachineEnterAction;

    public event Action<AnimatorRuntime, int>? OnStateMachineExitAction;

    public override void OnStateMachineEnter(AnimatorRuntime animator, int stateMachinePathHash) =>
        OnStateMachineEnterAction?.Invoke(animator, stateMachinePathHash);

    public override void OnStateMachineExit(AnimatorRuntime animator, int stateMachinePathHash) =>
        OnStateMachineExitAction?.Invoke(animator, stateMachinePathHash);
}
