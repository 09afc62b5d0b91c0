/*
 * Holds one action's key for the rebinding page and mirrors it to a label and the save data.
 * CustomKeyUI drives it: ReadyFill blanks the label while a key is awaited, SetKeycode fills it
 * again, and Clear unbinds the box when another takes its key. Writing the file itself is left to
 * KeyMaps.Save.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>One rebindable action's box: its label shows the bound key; the button starts a rebinding.</summary>
public class KeyBoxUI : Behaviour
{
    public KeyAction _keyAction;
    public Label? _text;
    public Button? _keyButton;
    public KeyCode _keyCode = KeyCode.None;
    public Image? _image;

    /// <summary>The save data written to (the scene's save file unless set).</summary>
    public VornSerializableGameData? SaveData;

    public KeyAction KeyAction => _keyAction;

    public KeyCode KeyCode => _keyCode;

    public Button? KeyButtton => _keyButton;

    protected override void Awake() => _image ??= GetComponent<Image>();

    public void SetKeycode(KeyCode code, bool save)
    {
        _keyCode = code;
        // None leaves the label untouched, so a box blanked by ReadyFill stays blank if its old
        // key was None.
        if (code != KeyCode.None && _text is not null) _text.Text = Tool.ToText(code);
        if (save && KeyMaps.SaveData(SaveData) is { } data) KeyMaps.Store(data, _keyAction, [code]);
    }

    public void Clear()
    {
        if (_text is not null) _text.Text = "";
        _keyCode = KeyCode.None;
        // Stores None rather than an empty list, because RefreshKeyBoxUIs skips empty lists and
        // would keep the box's previous key.
        if (KeyMaps.SaveData(SaveData) is { } data) KeyMaps.Store(data, _keyAction, [KeyCode.None]);
    }

    public void ReadyFill()
    {
        if (_text is not null) _text.Text = "";
    }

    public void SetColor(Color color)
    {
        if (_image is not null) _image.Color = color;
    }
}
