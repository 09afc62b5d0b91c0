using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>One actor slot of a dialog: its speech box, its model stand and the actor standing there.</summary>
public sealed class DialogInfo
{
    public SentenceUI? SentenceUI;
    public DialogActorUI? DialogActorUI;
    public ObjectType ActorObjectType = ObjectType.Invalid;
}
