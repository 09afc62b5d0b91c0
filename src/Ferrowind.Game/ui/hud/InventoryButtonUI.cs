using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The heads-up display's inventory button: a press posts the inventory key, so it toggles the page as the key
/// does; it turns while an item reacts, bumps its counter when an item is picked up, and stays unusable while the
/// page's switch animation plays.
/// </summary>
public class InventoryButtonUI : Behaviour
{
    public Button? _inventoryButton;
    public SimpleAnimationCtrl? _switchAnimaCtrl, _rotateAnimaCtrl, _numberAnimaCtrl;
    public Label? _count;
    private IDisposable? _reactingWatch;

    public Button? ThisButton => _inventoryButton;

    protected override void Start()
    {
        _reactingWatch = MessageCenter.Instance.Register(LogicMessageType.ItemReacting, _ => OnItemReacting(), this);
        _inventoryButton?.OnClick.AddListener(() => MessageCenter.Instance.PostMessage(LogicMessageType.InventoryHotkeyPressed));
    }

    protected override void OnDestroy() => _reactingWatch?.Dispose();

    public void OpenInventory()
    {
        _switchAnimaCtrl?.Play();
        if (_inventoryButton is not null) _inventoryButton.Interactable = false;
    }

    public void CloseInventory()
    {
        _switchAnimaCtrl?.ReversePlay();
        if (_inventoryButton is not null) _inventoryButton.Interactable = false;
    }

    protected override void Update()
    {
        if (_inventoryButton is { Interactable: false } button && (_switchAnimaCtrl?.IsStop ?? true)) button.Interactable = true;
    }

    public void OnItemReacting()
    {
        if (_inventoryButton is { Interactable: true }) _rotateAnimaCtrl?.Play();
    }

    public void PickItemUpAnimation()
    {
        if (_inventoryButton is { Interactable: true }) _numberAnimaCtrl?.Play();
    }

    /// <summary>Writes the number of items held under the button.</summary>
    public void SetCount(int count) => _count?.SetNumber(count);
}
