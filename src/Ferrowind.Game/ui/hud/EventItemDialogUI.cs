/*
 * Plays an event item's dialog as a timed run of bubbles. The hover tip's event reaches
 * OnStartShowTip, which checks the item, splits its text into lines and calls Next for the first
 * one. Update then counts _left down and calls Next again until the lines run out. A negative
 * _line means nothing is playing; otherwise it is the index of the line on show.
 */
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Profile.Settings.Meta;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// Event items talk: when the tip opens on an event item's icon, its dialog lines appear one after another in
/// speech bubbles round the panel, each staying <see cref="_oneWordInterval"/> of game time per character.
/// </summary>
public class EventItemDialogUI : Behaviour
{
    public float _oneWordInterval = 0.1f;
    public GameObject[] _dialogs = [];
    public Label?[] _dialogText = [];
    public MouseHoverTip? _mouseHoverTip;
    public InventoryItemPanel? _itemPanel;
    private ItemDisplaySettings? _displaySetting;
    private RichTextSetting? _textSetting;
    private int _speakingIndex = -1;
    private string[] _lines = [];
    private int _line = -1;
    private float _left;

    public int SpeakingIndex => _speakingIndex;

    /// <summary>The bubble shown now, or null.</summary>
    public GameObject? OpenBubble => _dialogs.FirstOrDefault(d => d.ActiveSelf);

    protected override void Start()
    {
        if (_mouseHoverTip is not null) _mouseHoverTip.StartShowTipAction += OnStartShowTip;
        _displaySetting = WorldManager.Instance.WorldData?.ItemDisplaySettings;
        _textSetting = WorldManager.Instance.WorldData?.RichTextSetting;
        // Labels share their index with _dialogs; a bubble with no child, or no Label on its first
        // child, gets null and opens without new text.
        _dialogText = _dialogs.Select(d => d.Transform.ChildCount > 0 ? d.Transform.GetChild(0).GameObject.GetComponent<Label>() : null).ToArray();
    }

    protected override void OnDestroy()
    {
        if (_mouseHoverTip is not null) _mouseHoverTip.StartShowTipAction -= OnStartShowTip;
    }

    protected override void OnDisable() => ForceStopDialog();

    public void OnStartShowTip(int slot, GameObject tip)
    {
        // A slot that is already speaking is left alone, so hovering it again does not restart its
        // lines.
        if (slot == _speakingIndex || _itemPanel is null || !_itemPanel.GetItemType(slot, out var type)) return;
        if (!Tool.IsEventItem(type) || _displaySetting?.GetItemDisplayInfo(type) is not { } record) return;
        var text = record.EventDialogDescription.Text;
        text = _textSetting?.RichTextFrom(text) ?? text;
        CloseAllDialog();
        // Each '*' in the converted text parts two lines: "Hi*Bye" gives two bubbles in turn.
        _lines = text.Split('*');
        _speakingIndex = slot;
        _line = -1;
        Next();
    }

    public void ForceStopDialog()
    {
        // With both indexes at -1, Update stays idle and the same slot can speak again from its
        // first line.
        _speakingIndex = -1;
        _line = -1;
        CloseAllDialog();
    }

    public void CloseAllDialog()
    {
        foreach (var dialog in _dialogs) dialog.SetActive(false);
    }

    /// <summary>Shows one bubble, drawn from all of them, with the line.</summary>
    public void Speak(string line)
    {
        if (_dialogs.Length == 0) return;
        var index = EngineRandom.Range(0, _dialogs.Length);
        _dialogs[index].SetActive(true);
        if (index < _dialogText.Length && _dialogText[index] is { } label) label.Text = line;
    }

    protected override void Update()
    {
        if (_line < 0) return;
        _left -= Time.DeltaTime;
        if (_left > 0f) return;
        // The next line may draw a different bubble, so the old one must close first or both would
        // show.
        CloseAllDialog();
        Next();
    }

    private void Next()
    {
        _line++;
        if (_line >= _lines.Length)
        {
            _line = -1;
            _speakingIndex = -1;
            return;
        }
        Speak(_lines[_line]);
        // At 0.1 s per character a 12-character line stays 1.2 s; an empty one gets 0 s and closes
        // at the next Update.
        _left = _oneWordInterval * _lines[_line].Length;
    }
}
