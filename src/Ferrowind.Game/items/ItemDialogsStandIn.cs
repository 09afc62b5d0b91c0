using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Items;

/// <summary>
/// Answers the item dialogs until the in-run interface presents them: the slot choice for an active item gained with
/// both slots held takes slot A, and the altar's offer is declined (<c>HideSacrificeItem</c>). Its handlers go with
/// its object.
/// </summary>
public sealed class ItemDialogsStandIn : Behaviour
{
    protected override void Awake()
    {
        var center = MessageCenter.Instance;
        center.Register(LogicMessageType.ShowSelectItemView, OnSelectItem, this);
        center.Register(LogicMessageType.GenerateSacrificeItems, OnSacrificeOffer, this);
    }

    private static void OnSelectItem(Message msg)
    {
        if (msg.Data is WaittingPickupItemData { GpeItem: { ActiveItemType: ActiveItemType.None } waiting })
            waiting.ActiveItemType = ActiveItemType.ActiveItemType_A;
    }

    private static void OnSacrificeOffer(Message msg) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.HideSacrificeItem, msg.Data);
}
