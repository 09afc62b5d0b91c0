using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Items;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>The toggle on an offered item: switched on, it names the item as the one to acquire.</summary>
public class SacrificeToggle : Behaviour
{
    public ItemType ItemType = ItemType.Count;
    public Toggle? Toggle;

    protected override void Start() => Toggle?.OnValueChanged.AddListener(OnValueChanged);

    protected override void OnDestroy() => Toggle?.OnValueChanged.RemoveListener(OnValueChanged);

    protected override void OnEnable() => Toggle?.SetIsOnWithoutNotify(false);

    public void OnValueChanged(bool on)
    {
        if (on) MessageCenter.Instance.PostMessage(LogicMessageType.SacrificeItemSelected, new SacrificeItemSelectedData { ItemType = ItemType });
    }
}
