using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Levels;

/// <summary>Opens or closes every door of a category when the main hero walks in; by default only once.</summary>
public class DoorTrigger : Behaviour, ITriggerHandler
{
    internal bool _triggerOnce = true;

    internal DoorCategory _targetDoorCategory;

    internal LayerMask _targetLayerMask = LayerMask.Everything;

    internal DoorControlType _doorControlType;

    public void OnTriggerEnter(Collider other)
    {
        if (!HeroColliders.IsMainHero(other, _targetLayerMask)) return;
        MessageCenter.Instance.PostMessage(LogicMessageType.ControlDoor,
            new ControlDoorData { TargetDoorCategory = _targetDoorCategory, Open = _doorControlType == DoorControlType.Open });
        if (_triggerOnce)
            GameObject.SetActive(false);
    }
}
