/*
 * Extends the filtered logger so that an event which passes the level filter is written to the log
 * and, if it is a notification event, also posted through the message centre. Plain messages and
 * exceptions keep the base class's behaviour.
 */
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>The filtered logger that also shows notification events on screen.</summary>
public sealed class EngineDebugLogger : EngineDebugLoggerR
{
    private readonly MessageCenter? _messageCenter;
    private readonly ILocalizationManager? _localization;

    public EngineDebugLogger(ILoggerSettings? settings, MessageCenter? messageCenter, ILocalizationManager? localization, ILogWriter? sink = null)
        : base(settings, sink)
    {
        _messageCenter = messageCenter;
        _localization = localization;
    }

    public override void LogEvent(ILogEvent logEvent, object? context = null)
    {
        if (!Passes(logEvent.LogType))
            return;
        RouteEvent(logEvent, debugFallback: true);
        // Without a message centre or a localization manager the event is still logged, just not
        // shown.
        if (_messageCenter is not null && _localization is not null && logEvent is INotificationEvent notification)
            NotificationPoster.Post(_messageCenter, _localization, notification);
    }
}
