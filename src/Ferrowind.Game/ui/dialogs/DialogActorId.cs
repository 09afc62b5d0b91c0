namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>An actor's place in a dialog's list of actors.</summary>
public enum DialogActorId
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
}
