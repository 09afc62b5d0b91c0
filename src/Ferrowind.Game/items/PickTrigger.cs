using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Items;

/// <summary>The hero's pick-up trigger: hands its contacts to the pick handler of the hero it belongs to.</summary>
public sealed class PickTrigger : Behaviour, ITriggerHandler
{
    private PickHandler? _handler;

    private PickHandler? Handler => _handler ??= GetComponentInParent<PickHandler>();

    public void OnTriggerEnter(Collider other) => Handler?.OnTriggerEnter(other);

    public void OnTriggerExit(Collider other) => Handler?.OnTriggerExit(other);
}
