using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Ui.Frontend;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>A speech box: the speaker's name and a piece of text; it plays its opening animation when it appears.</summary>
public class SentenceUI : Behaviour
{
    public SimpleAnimationCtrl? _animaCtrl;
    public Label? _dialogText, _dialogName;

    private string _text = "", _name = "";

    /// <summary>The piece the box shows now.</summary>
    public string Text => _text;

    public string SpeakerName => _name;

    public void Show(string text, string name)
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            // Play starts the opening animation again from its first frame.
            _animaCtrl?.Play();
        }
        (_text, _name) = (text, name);
        if (_dialogText is not null) _dialogText.Text = text;
        if (_dialogName is not null) _dialogName.Text = name;
    }

    public void Hide() => GameObject.SetActive(false);
}
