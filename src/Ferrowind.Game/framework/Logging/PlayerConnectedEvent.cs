/*
 * Turns a joining player's values into a localized notice, which NotificationPoster fills and
 * posts, and a fixed English line from ToString.
 */
using System.Globalization;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>A player joined the room.</summary>
public sealed record PlayerConnectedEvent(int Id, string Name, int EntityId) : INotificationEvent
{
    public LogType LogType => LogType.Info;
    public int LocalizationId => LogLocalizeId.PLAYER_JOIN_GAME;
    /// <summary>
    /// Only {0} has a value: a template using {1} throws FormatException, and NotificationPoster
    /// then shows it unformatted.
    /// </summary>
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Name);
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Player {0}@Entity_{1} connected.", Name, EntityId);
}
