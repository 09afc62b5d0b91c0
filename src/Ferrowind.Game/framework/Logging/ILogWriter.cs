namespace Ferrowind.Game.Framework.Logging;

/// <summary>Where the loggers' lines end up: the engine log in the game, a list in tests.</summary>
public interface ILogWriter
{
    void Write(LogType level, string? tag, string message, object? context);

    void WriteException(string? tag, Exception error, object? context);
}
