/*
 * Flattens each write into one tag|level|text string, so tests compare whole lines; exceptions use
 * the word Exception as level.
 */
using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Tests.Game.Framework.Logging;

internal sealed class RecordingWriter : ILogWriter
{
    public List<string> Lines { get; } = new();

    public void Write(LogType level, string? tag, string message, object? context) => Lines.Add($"{tag}|{level}|{message}");

    public void WriteException(string? tag, Exception error, object? context) => Lines.Add($"{tag}|Exception|{error.Message}");
}
