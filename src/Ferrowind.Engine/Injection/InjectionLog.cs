using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Injection;

/// <summary>Where the container reports a handler that threw; the other handlers still run.</summary>
internal static class InjectionLog
{
    public static void Exception(Exception e, string while_)
    {
        EngineLog.Write(LogLevel.Exception, "injection", $"{while_}: {e.Message}", e, null);
    }
}
