using Ferrowind.Engine.Physics;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Types;

/// <summary>Sets up a monster that feeds on the hero it strikes.</summary>
[EnemyType("Vampire", States = ["AttackedTarget"])]
public class VampireEnemyController : EnemyController<VamepireEnemyStateMachine, VamepireEnemyStateMachine.StateType>
{
    /// <summary>Name of the monster's attack volume, whose first touch starts the feeding.</summary>
    public const string AttackCollisionName = "AttackCollision";

    /// <summary>Hit points regained per feeding.</summary>
    public int _hpRecoverWhenAttackedPlayer = 10;

    protected override void OnMachineReady(VamepireEnemyStateMachine machine) =>
        machine.EnemyInstance.CollisionController?.BindCollisionNotifier(AttackCollisionName, OnHitTarget);

    /// <summary>The attack volume touched something of its target layers.</summary>
    public void OnHitTarget(Collider source, Collider target)
    {
        if (_enemyStateMachine is { } machine)
            machine.JustAttackedTarget = true;
    }

    public override void CheckParameters(SettingsCheck check) =>
        check.AtLeast(nameof(_hpRecoverWhenAttackedPlayer), _hpRecoverWhenAttackedPlayer, 0);
}
