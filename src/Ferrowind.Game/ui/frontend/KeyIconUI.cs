/*
 * Picks the PC or mobile icon and fills the label on enable only, so a key rebound while this is
 * visible appears after the next enable.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Shows, on a label, the key bound to an action in the current input strategy.</summary>
public class KeyIconUI : Behaviour
{
    public GameObject? _pcKeyIcon, _mobileKeyIcon;
    public Label? _keyCode;
    public KeyAction _keyAction;

    protected override void OnEnable()
    {
        var mobile = Tool.IsOnMobile();
        _pcKeyIcon?.SetActive(!mobile);
        _mobileKeyIcon?.SetActive(mobile);
        // With no input manager, mapping or keys, the label keeps its previous text; of several
        // keys, the first is shown.
        if (WorldManager.Instance.InputManager?.GetMappingKey(_keyAction, out var keys) == true && keys is { Count: > 0 } && _keyCode is not null)
            _keyCode.Text = Tool.ToText(keys[0]);
    }
}
