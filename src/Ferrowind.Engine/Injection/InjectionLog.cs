namespace Ferrowind.Engine.Injection;

/// <summary>Where the container reports a handler that threw; the other handlers still run.</summary>
internal static class InjectionLog
{
    public static void Exception(Exception e, string while_)
    {
        Console.Error.WriteLine($"[Injection] Exception while {while_}: {e}");
    }
}
