using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>Fills a rich-text label with its localized text (and the language's font and outline) when it starts.</summary>
public class LocalizeRichTextUI : Behaviour
{
    public LocalizeText _content = new();
    public Label? _textUI;
    public LocFontMaterialType _locFontMaterialType;
    public bool _noNeedContent;
    public bool _noNeedLocalizeFontType;

    private Label? TextUI => _textUI ??= GetComponent<Label>();

    protected override void Start()
    {
        if (!LocalizationManager.Exist || TextUI is not { } label) return;
        if (!_noNeedContent) label.Text = _content.Text;
        if (_noNeedLocalizeFontType) return;
        var manager = LocalizationManager.Instance!;
        label.FontName = manager.CurrentFontAsset;
        if (manager.GetMaterialByType(_locFontMaterialType) is { } material)
        {
            label.OutlineColor = material.OutlineColor;
            label.OutlineWidth = material.OutlineWidth;
        }
    }

    public void SetLocalizeText(LocalizeText text, params object?[]? args)
    {
        _content = text;
        SetParams(args);
    }

    /// <summary>Shows the text formatted with the arguments ("{0}"…); a bad format is logged and the text shown as it is.</summary>
    public void SetParams(params object?[]? args)
    {
        var text = _content.Text;
        if (args is { Length: > 0 })
        {
            try
            {
                text = string.Format(text, args);
            }
            catch (FormatException e)
            {
                EngineLog.Error("ui", $"{GameObject.Name}: cannot format \"{text}\": {e.Message}");
            }
        }
        if (TextUI is { } label) label.Text = text;
    }
}
