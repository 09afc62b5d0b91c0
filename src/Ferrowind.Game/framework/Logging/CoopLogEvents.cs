/*
 * Defines the text ids and the notification events for sockets, rooms and players. Each event
 * offers two texts: ToString builds the English line that the loggers' RouteEvent writes, and
 * FormatLocalizedString fills a template handed in by the caller. LogType picks the level, so
 * failures go out as errors and players' comings and goings as information. Formatting uses the
 * invariant culture, so numbers do not change with the machine's regional settings.
 */
using System.Globalization;
using System.Net;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>The text ids of the co-operative mode's log events.</summary>
public static class LogLocalizeId
{
    public const int CANT_CONNECT = 39;
    public const int CANT_CREAT_ROOM = 40;
    public const int CANT_CONNECT_ROOM = 41;
    public const int PLAYER_JOIN_GAME = 42;
    public const int PLAYER_LEAVE_GAME = 43;
}

/// <summary>A socket could not be opened on an end point.</summary>
public sealed record CannotOpenPortEvent(EndPoint? EndPoint) : INotificationEvent
{
    public LogType LogType => LogType.Error;
    public int LocalizationId => LogLocalizeId.CANT_CONNECT;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, EndPoint);
    /// <summary>
    /// A null end point formats as empty text, so the line then ends after "on " instead of
    /// throwing.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Not able to start socket on {0}", EndPoint);
}

/// <summary>The master server refused to create a room.</summary>
public sealed record CreateRoomFailedEvent(Exception Exception) : INotificationEvent
{
    public LogType LogType => LogType.Error;
    public int LocalizationId => LogLocalizeId.CANT_CREAT_ROOM;
    /// <summary>
    /// The template gets one argument, the exception's message; a placeholder such as {1} would
    /// make string.Format throw a FormatException.
    /// </summary>
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Exception.Message);
    public override string ToString() => "Cannot create room on master server [" + Exception.Message + "]";
}

/// <summary>A room could not be joined.</summary>
public sealed record ConnectRoomFailedEvent(Exception Exception, EndPoint? RoomEndPoint) : INotificationEvent
{
    public LogType LogType => LogType.Error;
    public int LocalizationId => LogLocalizeId.CANT_CONNECT_ROOM;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Exception.Message);
    /// <summary>
    /// The end point appears only in this log line; the localized text above leaves it out.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Cannot connect to room@{0} [{1}]", RoomEndPoint, Exception.Message);
}

/// <summary>A player joined the room.</summary>
public sealed record PlayerConnectedEvent(int Id, string Name, int EntityId) : INotificationEvent
{
    public LogType LogType => LogType.Info;
    public int LocalizationId => LogLocalizeId.PLAYER_JOIN_GAME;
    /// <summary>
    /// Players see the name alone; the entity id is kept for the log line.
    /// </summary>
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Name);
    /// <summary>
    /// Name "Ann" with EntityId 7 gives "Player Ann@Entity_7 connected."; Id is in neither text.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Player {0}@Entity_{1} connected.", Name, EntityId);
}

/// <summary>A player left the room.</summary>
public sealed record PlayerDisconnectedEvent(int Id, string Name, int EntityId) : INotificationEvent
{
    public LogType LogType => LogType.Info;
    public int LocalizationId => LogLocalizeId.PLAYER_LEAVE_GAME;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Name);
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Player {0}@Entity_{1} disconnected.", Name, EntityId);
}
