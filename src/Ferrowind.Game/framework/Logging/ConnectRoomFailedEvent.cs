/*
 * Carries a failed room join to the loggers; the log line shows both end point and exception
 * message, while a localized template receives only the message, as {0}.
 */
using System.Globalization;
using System.Net;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>A room could not be joined.</summary>
public sealed record ConnectRoomFailedEvent(Exception Exception, EndPoint? RoomEndPoint) : INotificationEvent
{
    public LogType LogType => LogType.Error;
    public int LocalizationId => LogLocalizeId.CANT_CONNECT_ROOM;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Exception.Message);
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Cannot connect to room@{0} [{1}]", RoomEndPoint, Exception.Message);
}
