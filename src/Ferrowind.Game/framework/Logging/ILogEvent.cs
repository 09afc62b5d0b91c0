namespace Ferrowind.Game.Framework.Logging;

/// <summary>A structured log entry; its text is its own string form.</summary>
public interface ILogEvent
{
    LogType LogType { get; }
}
