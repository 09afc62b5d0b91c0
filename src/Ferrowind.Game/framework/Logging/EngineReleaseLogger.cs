/*
 * Writes information, warnings, errors and exceptions to the log without consulting any settings,
 * and discards debug messages. Events are routed to the matching level method by RouteEvent, and
 * those that are notifications are then posted through the message centre as well.
 */
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>The unfiltered release logger: no debug lines, no contexts, notifications shown.</summary>
public sealed class EngineReleaseLogger : EngineLoggerBase
{
    private readonly MessageCenter _messageCenter;
    private readonly ILocalizationManager _localization;

    public EngineReleaseLogger(MessageCenter messageCenter, ILocalizationManager localization, ILogWriter? sink = null)
        : base(sink)
    {
        _messageCenter = messageCenter;
        _localization = localization;
    }

    public override void Info(string message, object? context = null) => _logger.Write(LogType.Info, Tag, message, null);

    public override void Warning(string message, object? context = null) => _logger.Write(LogType.Warning, Tag, message, null);

    public override void Error(string message, object? context = null) => _logger.Write(LogType.Error, Tag, message, null);

    public override void Debug(string message, object? context = null)
    {
    }

    public override bool Exception(Exception error, object? context = null)
    {
        _logger.WriteException(Tag, error, null);
        return false;
    }

    public override void LogEvent(ILogEvent logEvent, object? context = null)
    {
        // With the fallback off, an event carrying none of the exception, error, warning or info
        // flags writes no line; if it is a notification it is still posted below.
        RouteEvent(logEvent, debugFallback: false);
        if (logEvent is INotificationEvent notification)
            NotificationPoster.Post(_messageCenter, _localization, notification);
    }
}
