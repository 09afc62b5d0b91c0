using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Logging;

/// <summary>Writes to the engine log; debug lines go in as ordinary entries.</summary>
public sealed class EngineLogWriter : ILogWriter
{
    public static EngineLogWriter Instance { get; } = new();

    public void Write(LogType level, string? tag, string message, object? context)
    {
        // Only engine objects mean something to the engine log as a context.
        context = context as EngineObject;
        switch (level)
        {
            case LogType.Error:
                EngineLog.Error(tag ?? "", message, context);
                break;
            case LogType.Warning:
                EngineLog.Warning(tag ?? "", message, context);
                break;
            default:
                EngineLog.Info(tag ?? "", message, context);
                break;
        }
    }

    public void WriteException(string? tag, Exception error, object? context) =>
        EngineLog.Exception(tag ?? "", error, context as EngineObject);
}
