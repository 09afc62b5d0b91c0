namespace Ferrowind.Game.Framework.Logging;

/// <summary>What the game's loggers share: the engine log, the tag "game" and the event routing.</summary>
public abstract class EngineLoggerBase : ILogger
{
    public const string Tag = "game";

    protected EngineLoggerBase(ILogWriter? sink) => _logger = sink ?? EngineLogWriter.Instance;

    protected ILogWriter _logger { get; }

    public abstract void Info(string message, object? context = null);

    public abstract void Warning(string message, object? context = null);

    public abstract void Error(string message, object? context = null);

    public abstract void Debug(string message, object? context = null);

    public abstract bool Exception(Exception error, object? context = null);

    public abstract void LogEvent(ILogEvent logEvent, object? context = null);

    /// <summary>Exception and error events go to Error, then Warning, Info and Debug by flag.</summary>
    protected void RouteEvent(ILogEvent logEvent, bool debugFallback)
    {
        var type = logEvent.LogType;
        var text = logEvent.ToString() ?? "";
        if ((type & (LogType.Exception | LogType.Error)) != 0)
            Error(text);
        else if ((type & LogType.Warning) != 0)
            Warning(text);
        else if ((type & LogType.Info) != 0)
            Info(text);
        else if (debugFallback)
            Debug(text);
    }
}
