using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>Payload of <see cref="LogicMessageType.InventoryItemSelected"/>: the item an icon shows.</summary>
public sealed class InventoryItemSelectedData
{
    public ItemType ItemType;
    public Sprite? ItemSprite;
}

/// <summary>The click target on an item icon: a click names the item to whoever listens (the sacrifice dialog).</summary>
public class InventoryButton : Behaviour, IPointerClickHandler
{
    public ItemType ItemType = ItemType.Count;
    public Sprite? ItemSprite;

    public void OnPointerClick(PointerEventData data) =>
        MessageCenter.Instance.PostMessage(LogicMessageType.InventoryItemSelected, new InventoryItemSelectedData { ItemType = ItemType, ItemSprite = ItemSprite });
}
