using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>Fills a plain label with its localized text when it starts.</summary>
public class LocalizeTextUI : Behaviour
{
    public LocalizeText _content = new();
    public Label? _textUI;

    protected override void Start()
    {
        if ((_textUI ??= GetComponent<Label>()) is { } label) label.Text = _content.Text;
    }
}
