using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>One line of a dialog script: who speaks it, with which talk animation, and its text.</summary>
public sealed class SentenceInfo
{
    public DialogActorId ActorId;
    public int TalkAniIndex;
    public LocalizeText Sentence = new();
}
