using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>Developer checks that write to the engine log; a failed check also asks for the debugger.</summary>
public static class Assert
{
    public static void Check(bool comparison, string message, object? context = null)
    {
        if (comparison)
            return;
        EngineLog.Error("", message, context);
        EngineLog.Break();
    }

    public static void CheckWithWarning(bool comparison, string message, object? context = null)
    {
        if (!comparison)
            EngineLog.Warning("", message, context);
    }

    public static void Trace(string message) => EngineLog.Info("", message);

    public static void TraceWarning(string message) => EngineLog.Warning("", message);

    public static void TraceError(string message) => EngineLog.Error("", message);
}
