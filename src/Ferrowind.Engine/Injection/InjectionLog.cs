using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Injection;

/// <summary>Where the container reports a handler that threw; the other handlers still run.</summary>
internal static class InjectionLog
{
    public static void Exception(Exception e, string doing)
    {
        EngineLog.Write(LogLevel.Exception, "injection", $"{doing}: {e.Message}", e, null);
    }
}
