namespace Ferrowind.Game.Framework.Logging;

/// <summary>The logger a popup makes for itself when it was given none: writes everything.</summary>
public sealed class EngineUiLogger(ILogWriter? sink = null) : EngineDebugLoggerR(null, sink);
