using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// The key cap of an on-screen button: the first key the current input strategy binds to the action, refreshed
/// when the strategy changes; the cap hides while no key is bound.
/// </summary>
public class HotkeyCap : Behaviour
{
    public KeyAction _keyAction;
    public Label? _text;

    /// <summary>What shows and hides with the key (the cap's box); the label itself when unset.</summary>
    public GameObject? _cap;

    private IDisposable? _strategyWatch;

    protected override void Start()
    {
        Refresh();
        _strategyWatch = MessageCenter.Instance.Register(LogicMessageType.ChangeInputStrategy, _ => Refresh(), this);
    }

    protected override void OnDestroy() => _strategyWatch?.Dispose();

    public void Refresh()
    {
        if (_text is not null)
            Show(_text, _cap ?? _text.GameObject, _keyAction);
    }

    /// <summary>Writes the first key the current strategy binds to the action into the label and shows the cap, or hides the cap when none is bound.</summary>
    public static void Show(Label text, GameObject cap, KeyAction action)
    {
        if (WorldManager.Instance.InputManager is { } input && input.GetMappingKey(action, out var keys) && keys is { Count: > 0 })
        {
            text.Text = Tool.ToText(keys[0]);
            cap.SetActive(true);
        }
        else cap.SetActive(false);
    }
}
