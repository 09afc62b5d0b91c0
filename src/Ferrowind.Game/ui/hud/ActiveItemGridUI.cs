using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// One cell of the active-item bar: the key that triggers its slot (shown while a key is mapped), the empty-slot
/// background and the highlight shown while a slot is being chosen.
/// </summary>
public class ActiveItemGridUI : Behaviour
{
    public KeyAction _keyAction = KeyAction.ActiveItem_1;
    public Label? _hotKey;
    public GameObject? _itemBg;
    public GameObject? _powerup;
    private IDisposable? _strategyWatch;

    protected override void Start()
    {
        SetupHotkey();
        _strategyWatch = MessageCenter.Instance.Register(LogicMessageType.ChangeInputStrategy, _ => SetupHotkey(), this);
    }

    protected override void OnEnable() => _powerup?.SetActive(false);

    protected override void OnDestroy() => _strategyWatch?.Dispose();

    public void SetupHotkey() => ShowHotkey();

    public void ShowHotkey()
    {
        if (_hotKey is not null)
            HotkeyCap.Show(_hotKey, _hotKey.Transform.Parent?.GameObject ?? _hotKey.GameObject, _keyAction);
    }

    public void HideHotkey() => _hotKey?.GameObject.SetActive(false);

    public void ShowPowerup(bool show) => _powerup?.SetActive(show);

    public void ShowItemBg() => _itemBg?.SetActive(true);

    public void HideItemBg() => _itemBg?.SetActive(false);
}
