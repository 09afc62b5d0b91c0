/*
 * Carries the end point of a failed socket start to the loggers, as an English log line and as
 * argument {0} of a localized template.
 */
using System.Globalization;
using System.Net;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>A socket could not be opened on an end point.</summary>
public sealed record CannotOpenPortEvent(EndPoint? EndPoint) : INotificationEvent
{
    public LogType LogType => LogType.Error;
    public int LocalizationId => LogLocalizeId.CANT_CONNECT;
    public string FormatLocalizedString(string template) => string.Format(CultureInfo.InvariantCulture, template, EndPoint);
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Not able to start socket on {0}", EndPoint);
}
