using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The click target on an active item's icon: a click asks to trigger its slot (1 = A, 2 = B), or, with
/// <see cref="IsSelect"/> set, touches the slot (which picks it while a slot is being chosen).
/// </summary>
public class ActiveItemButton : Behaviour, IPointerClickHandler
{
    public int Index;
    public bool IsSelect;

    public void OnPointerClick(PointerEventData data)
    {
        var request = new TriggerActiveItemData { ActiveItemType = Index + 1 };
        MessageCenter.Instance.PostMessage(IsSelect ? LogicMessageType.TouchActiveItem : LogicMessageType.TryToTriggerActiveItem, request);
    }
}
