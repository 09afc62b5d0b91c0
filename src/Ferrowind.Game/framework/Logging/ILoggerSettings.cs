namespace Ferrowind.Game.Framework.Logging;

public interface ILoggerSettings
{
    /// <summary>The levels that are written.</summary>
    LogType DebugFilterType { get; }
}
