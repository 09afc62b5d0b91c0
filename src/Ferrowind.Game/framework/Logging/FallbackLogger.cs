namespace Ferrowind.Game.Framework.Logging;

/// <summary>Used where nothing bound a logger yet (for example the message centre before start-up).</summary>
public static class FallbackLogger
{
    public static ILogger Instance { get; set; } = new EngineUiLogger();
}
