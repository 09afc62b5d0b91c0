using Ferrowind.Game.Framework.Logging;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>The meta-game settings also hold the levels the game logger writes.</summary>
public sealed partial class GameSettingR : ILoggerSettings
{
    /// <summary>The log levels written; every level unless the settings file narrows it.</summary>
    public LogType _debugFilterType = LogType.Debug | LogType.Error | LogType.Warning | LogType.Info | LogType.Exception;

    public LogType DebugFilterType => _debugFilterType;
}
