using Ferrowind.Game.Actors;
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Combat;

/// <summary>A bar's machine: its break-up is at once (no animation), and the bar counts as dead when it ends.</summary>
public class ConfineDestructibleStateMachine : GpeDestrucibleStateMachine
{
    public override void Init(GpeDestrucible instance, StateType entryState)
    {
        base.Init(instance, entryState);
        ReplaceOldAction(BreakUp, BreakUpBegin, EStateType.Begin);
        ReplaceOldAction(BreakUp, BreakUpUpdate, EStateType.Update);
        ReplaceOldAction(BreakUp, BreakUpEnd, EStateType.End);
    }

    private void BreakUpBegin()
    {
        _gpeInstance.CollisionController?.EnableCollision("BodyCollision", false);
        _gpeInstance.DestroyFeedBack();
    }

    private void BreakUpUpdate()
    {
        _gpeInstance.OpenNavigation();
        SwitchState((int)StateType.Dead);
    }

    private void BreakUpEnd() => _gpeInstance.ActorStatus = ActorStatus.Dead;
}
