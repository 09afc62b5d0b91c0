namespace Ferrowind.Game.Framework.Logging;

/// <summary>Log levels as flags, so a settings value can let any set of them through.</summary>
[Flags]
public enum LogType
{
    Debug = 1,
    Error = 2,
    Warning = 4,
    Info = 8,
    Exception = 16,
}
