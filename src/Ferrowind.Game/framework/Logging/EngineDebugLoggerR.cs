/*
 * Checks each message's level against the settings' flags before handing it to the log writer
 * under the shared tag. Events are checked here once, then RouteEvent sends them to one of the
 * level methods, which checks again.
 */
namespace Ferrowind.Game.Framework.Logging;

/// <summary>The bound logger: writes a level only while the settings' filter lets it through.</summary>
public class EngineDebugLoggerR : EngineLoggerBase
{
    protected readonly ILoggerSettings? _settings;

    public EngineDebugLoggerR(ILoggerSettings? settings, ILogWriter? sink = null)
        : base(sink) => _settings = settings;

    /// <summary>
    /// All bits of the level must be set in the filter: with Info | Error let through, Info passes
    /// and Warning does not. Without settings everything passes.
    /// </summary>
    protected bool Passes(LogType level) => _settings is null || (_settings.DebugFilterType & level) == level;

    public override void Info(string message, object? context = null)
    {
        if (Passes(LogType.Info))
            _logger.Write(LogType.Info, Tag, message, context);
    }

    public override void Warning(string message, object? context = null)
    {
        if (Passes(LogType.Warning))
            _logger.Write(LogType.Warning, Tag, message, context);
    }

    public override void Error(string message, object? context = null)
    {
        if (Passes(LogType.Error))
            _logger.Write(LogType.Error, Tag, message, context);
    }

    public override void Debug(string message, object? context = null)
    {
        if (Passes(LogType.Debug))
            _logger.Write(LogType.Debug, Tag, message, context);
    }

    public override bool Exception(Exception error, object? context = null)
    {
        // Tests the Exception flag alone, so letting Error through is not enough to get exceptions
        // written.
        if (Passes(LogType.Exception))
            _logger.WriteException(Tag, error, context);
        return false;
    }

    public override void LogEvent(ILogEvent logEvent, object? context = null)
    {
        if (!Passes(logEvent.LogType))
            return;
        // Each level applies its own filter again, so an exception event also needs Error let through.
        RouteEvent(logEvent, debugFallback: true);
    }
}
