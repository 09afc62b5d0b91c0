namespace Ferrowind.Engine.Diagnostics;

/// <summary>Somewhere engine log entries go: the console, a file, a test's list.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
