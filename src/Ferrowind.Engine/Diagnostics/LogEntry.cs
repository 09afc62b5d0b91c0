namespace Ferrowind.Engine.Diagnostics;

/// <summary>One engine log entry as handed to the sinks.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Tag">Which part of the program wrote it ("engine", "game", ...).</param>
/// <param name="Message">The text.</param>
/// <param name="Exception">The exception of an exception entry, else null.</param>
/// <param name="Context">Optional object the entry is about (a scene object, a component).</param>
/// <param name="UtcTime">When it was written.</param>
public readonly record struct LogEntry(LogLevel Level, string Tag, string Message, System.Exception? Exception, object? Context, DateTime UtcTime)
{
    /// <summary>One line (or more, for an exception) as console and file show it.</summary>
    public string Format()
    {
        string level = Level switch
        {
            LogLevel.Info => "INFO",
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "EXCEPTION",
        };
        string context = Context is null ? string.Empty : $" ({Context})";
        string text = $"{UtcTime:yyyy-MM-dd HH:mm:ss.fff} [{level}] [{Tag}] {Message}{context}";
        return Exception is null ? text : text + Environment.NewLine + Exception;
    }
}
