using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Levels;

/// <summary>A door of one category: its blocker shows while it is closed; <c>ControlDoor</c> opens or closes it.</summary>
public class Door : Behaviour
{
    /// <summary>What blocks the way while the door is closed.</summary>
    internal GameObject? _blockGo;

    internal DoorCategory _doorCategory;

    public bool IsOpen => _blockGo == null || !_blockGo.ActiveSelf;

    protected override void Start() =>
        MessageCenter.Instance.Register(LogicMessageType.ControlDoor, OnControlDoor, this);

    private void OnControlDoor(Message message)
    {
        if (message.DataAs<ControlDoorData>() is not { } data || data.TargetDoorCategory != _doorCategory || _blockGo == null) return;
        // Opening hides the blocker and closing shows it; a door already as asked stays so.
        if (_blockGo.ActiveSelf == data.Open)
            _blockGo.SetActive(!data.Open);
    }
}
