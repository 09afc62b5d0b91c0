/*
 * An in-memory ILogger: messages and log events go to one list in call order, exceptions to
 * another, and the context argument is not recorded.
 */
using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Tests.Game.Framework.Logging;

/// <summary>Keeps what was logged so a test can look at it.</summary>
internal sealed class RecordingLogger : ILogger
{
    public List<(LogType Level, string Text)> Lines { get; } = new();

    public List<Exception> Exceptions { get; } = new();

    public void Info(string message, object? context = null) => Lines.Add((LogType.Info, message));

    public void Warning(string message, object? context = null) => Lines.Add((LogType.Warning, message));

    public void Error(string message, object? context = null) => Lines.Add((LogType.Error, message));

    public void Debug(string message, object? context = null) => Lines.Add((LogType.Debug, message));

    /// <summary>
    /// Exceptions stay out of Lines, so a test can assert on either list alone.
    /// </summary>
    public bool Exception(Exception error, object? context = null)
    {
        Exceptions.Add(error);
        return false;
    }

    /// <summary>
    /// ToString may return null, which is stored as an empty text.
    /// </summary>
    public void LogEvent(ILogEvent logEvent, object? context = null) => Lines.Add((logEvent.LogType, logEvent.ToString() ?? ""));
}
