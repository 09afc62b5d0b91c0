namespace Ferrowind.Game.Ui;

/// <summary>The view model of the in-run notifications.</summary>
public sealed class NotificationViewModel
{
}
