using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Combat;

/// <summary>
/// One bar of a cage: breakable scenery on the wall side that takes hits until its hit points run out, then breaks
/// up (its body volume off, its destroy effect shown, its navigation obstacle gone) and is dead.
/// </summary>
public class ConfineDestructible : GpeDestrucible
{
    public EffectType _destroyEffect = EffectType.Invalid;

    protected override void OnWake()
    {
        base.OnWake();
        ActorType = ActorType.Wall;
        _collisionCtrl = new CollisionController();
    }

    protected override void OnStart()
    {
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector ??= GetComponent<CollisionCollector>());
        var machine = new ConfineDestructibleStateMachine();
        machine.Init(this, GpeDestrucibleStateMachine.StateType.Idle);
        Init(machine);
    }

    public override void DestroyFeedBack() => ZoneTool.StartEffect(_destroyEffect, GetLogicPosition(), Transform.Rotation);
}
