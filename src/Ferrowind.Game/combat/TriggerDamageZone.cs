using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.Combat;

/// <summary>
/// A trap: armed with its trigger volume on, it strikes once after its delay when something steps on it and dies
/// half a second after the contact. Its template must strike before then (see <see cref="DieAfterContact"/>).
/// </summary>
public class TriggerDamageZone : DamageZone
{
    /// <summary>Seconds from the contact to the trap's death; a strike delayed this long never happens.</summary>
    public const float DieAfterContact = 0.5f;

    public string _triggerCollisionName = "TriggerCollider";
    private float _dieIn = -1f;

    /// <summary>Whether the trap has been stepped on.</summary>
    public bool IsTriggered { get; private set; }

    protected override void OnZoneStart()
    {
        _collisionCollector ??= GetComponent<Ferrowind.Game.Combat.CollisionCollector>();
        _collisionCtrl ??= new CollisionController();
        _collisionCtrl.Init(this, _collisionCollector);
        _collisionCtrl.BindCollisionNotifier(_triggerCollisionName, OnHitTarget);
        Appear();
    }

    /// <summary>Shows the warning and arms the trigger volume; appearances are not counted and nothing is searched.</summary>
    public override void Appear()
    {
        _appearEffectId = StartEffect(_appearEffect);
        _collisionCtrl?.EnableCollision(_triggerCollisionName, true);
    }

    /// <summary>The first contact disarms the trigger, strikes after the delay and schedules the trap's death.</summary>
    public void OnHitTarget(Collider triggerCollider, Collider otherCollider)
    {
        if (IsTriggered)
            return;
        IsTriggered = true;
        _collisionCtrl?.EnableCollision(_triggerCollisionName, false);
        Schedule(_delayAttackTime, () =>
        {
            _collisionCtrl?.EnableCollision(_collisionName, true);
            Arm();
        });
        _dieIn = DieAfterContact;
    }

    protected override void Update()
    {
        base.Update();
        if (_dieIn < 0f)
            return;
        _dieIn -= Time.DeltaTime;
        if (_dieIn <= 0f)
        {
            _dieIn = -1f;
            Die();
        }
    }

    /// <summary>Cancels the delayed strike and stops the warning; the strike's effect ends by itself.</summary>
    public override void StopEffect()
    {
        CancelSchedule();
        StopEffectId(ref _appearEffectId);
    }

    public override void ResetLogic()
    {
    }
}
