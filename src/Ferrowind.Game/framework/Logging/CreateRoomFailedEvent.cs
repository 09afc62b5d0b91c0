/*
 * Carries the exception behind a refused room creation to the loggers; both the English log line
 * and the localized template show only its message.
 */
using System.Globalization;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>The master server refused to create a room.</summary>
public sealed record CreateRoomFailedEvent(Exception Exception) : INotificationEvent
{
    public LogType LogType => LogType.Error;
    public int LocalizationId => LogLocalizeId.CANT_CREAT_ROOM;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Exception.Message);
    public override string ToString() => "Cannot create room on master server [" + Exception.Message + "]";
}
