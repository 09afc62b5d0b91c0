namespace Ferrowind.Game.Framework.Logging;

/// <summary>A log entry that is also shown to the player as an on-screen notification.</summary>
public interface INotificationEvent : ILogEvent
{
    int LocalizationId { get; }

    /// <summary>Fills the event's values into the localized template.</summary>
    string FormatLocalizedString(string localizedTemplate);
}
