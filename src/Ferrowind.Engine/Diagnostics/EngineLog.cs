using System.Diagnostics;

namespace Ferrowind.Engine.Diagnostics;

/// <summary>
/// The process-wide log: tagged entries go to the console and to whatever file or sinks the host adds.
/// Safe to call from any thread, since library callbacks may report from pool threads.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = { new ConsoleLogSink() };
    private static FileLogSink? _file;

    /// <summary>The lowest level written; entries below it are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>When set, <see cref="Break"/> stops in an attached debugger.</summary>
    public static bool BreakIntoDebugger { get; set; }

    /// <summary>The log file in use, or null before the host chose one.</summary>
    public static string? FilePath => _file?.Path;

    public static void Info(string tag, string message, object? context = null) => Write(LogLevel.Info, tag, message, null, context);

    public static void Warning(string tag, string message, object? context = null) => Write(LogLevel.Warning, tag, message, null, context);

    public static void Error(string tag, string message, object? context = null) => Write(LogLevel.Error, tag, message, null, context);

    public static void Exception(string tag, Exception exception, object? context = null) =>
        Write(LogLevel.Exception, tag, exception.Message, exception, context);

    /// <summary>Asks an attached debugger to stop here; nothing happens without one or when breaking is off.</summary>
    public static void Break()
    {
        if (BreakIntoDebugger && Debugger.IsAttached) Debugger.Break();
    }

    public static void Write(LogLevel level, string tag, string message, Exception? exception, object? context)
    {
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, tag, message, exception, context, DateTime.UtcNow);
        ILogSink[] sinks = Volatile.Read(ref _sinks);
        for (int i = 0; i < sinks.Length; i++)
        {
            try
            {
                lock (Gate) sinks[i].Write(entry);
            }
            catch (IOException)
            {
                // A full disk or closed console must not take the game down with it.
            }
        }
    }

    /// <summary>Writes an entry to the log file only (nothing before one is open), for a line the host prints to the console itself.</summary>
    public static void WriteToFile(LogLevel level, string tag, string message)
    {
        if (level < MinimumLevel) return;
        var entry = new LogEntry(level, tag, message, null, null, DateTime.UtcNow);
        lock (Gate)
        {
            try
            {
                _file?.Write(entry);
            }
            catch (IOException)
            {
                // As above: a full disk must not take the game down.
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>Writes entries to the given file as well (appending); replaces a file chosen earlier.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            _file = new FileLogSink(path);
            _sinks = [.. _sinks, _file];
        }
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        if (_file is null) return;
        FileLogSink file = _file;
        _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, file));
        file.Dispose();
        _file = null;
    }
}
