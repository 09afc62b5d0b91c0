using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Actors;

/// <summary>Picks a variant when its state is entered: an integer parameter drawn uniformly from 0 to the count, inclusive.</summary>
public sealed class AnimRandomBehaviour : StateMachineBehaviour
{
    public string _parameterName = string.Empty;
    public int _totalCount = 2;

    public override void OnStateEnter(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(_parameterName, EngineRandom.Range(0, _totalCount + 1));
}
