using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Combat;

/// <summary>An attack volume's notifier: it also reports every physics step while a contact lasts.</summary>
public class AttackCollisionNotifier : CollisionNotifier, ITriggerHandler
{
    public void OnTriggerStay(Collider other) => OnContactDetection(other);
}
