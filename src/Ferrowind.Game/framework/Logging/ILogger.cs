namespace Ferrowind.Game.Framework.Logging;

/// <summary>
/// The game's logging service. The context is passed to the engine log only when it is an engine
/// object; anything else is dropped.
/// </summary>
public interface ILogger
{
    void Info(string message, object? context = null);

    void Warning(string message, object? context = null);

    void Error(string message, object? context = null);

    void Debug(string message, object? context = null);

    /// <summary>Writes the error; returns false (it never asks the caller to rethrow).</summary>
    bool Exception(Exception error, object? context = null);

    void LogEvent(ILogEvent logEvent, object? context = null);
}
