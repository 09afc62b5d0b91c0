/*
 * Supplies a leaving player's localized notice to NotificationPoster and an English line through
 * ToString.
 */
using System.Globalization;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>A player left the room.</summary>
public sealed record PlayerDisconnectedEvent(int Id, string Name, int EntityId) : INotificationEvent
{
    public LogType LogType => LogType.Info;
    public int LocalizationId => LogLocalizeId.PLAYER_LEAVE_GAME;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, Name);
    /// <summary>
    /// Replaces the record's generated text: Name "Ann" with EntityId 7 gives "Player Ann@Entity_7
    /// disconnected.", without Id.
    /// </summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Player {0}@Entity_{1} disconnected.", Name, EntityId);
}
