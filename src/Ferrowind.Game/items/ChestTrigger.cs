using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Items;

/// <summary>A scene volume that opens every waiting chest for free (<c>TriggerChest</c>) when a body of its layers enters.</summary>
public sealed class ChestTrigger : Behaviour, ITriggerHandler
{
    public int _targetLayerMask;

    public void OnTriggerEnter(Collider other)
    {
        if ((_targetLayerMask & (1 << other.GameObject.Layer)) != 0)
            MessageCenter.Instance.PostMessage(LogicMessageType.TriggerChest);
    }
}
