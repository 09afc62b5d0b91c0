using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Combat;

/// <summary>Reports trigger contacts of its volume with colliders on the layers of its target mask.</summary>
public class CollisionNotifier : Behaviour, ITriggerHandler
{
    private Collider? _thisCollider;

    /// <summary>Layers whose contacts are reported; every layer unless the template narrows it.</summary>
    public int TargetLayerMask { get; set; } = -1;

    /// <summary>Raised with (this volume's collider, the other collider).</summary>
    public event Action<Collider, Collider>? OnContactDetectionAction;

    protected override void Start() => _thisCollider ??= GetComponent<Collider>();

    public void OnTriggerEnter(Collider other) => OnContactDetection(other);

    protected void OnContactDetection(Collider other)
    {
        if ((TargetLayerMask & (1 << (other.GameObject.Layer & 31))) == 0)
            return;
        _thisCollider ??= GetComponent<Collider>();
        if (_thisCollider is not null)
            OnContactDetectionAction?.Invoke(_thisCollider, other);
    }
}
