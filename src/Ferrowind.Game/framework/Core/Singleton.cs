namespace Ferrowind.Game.Framework.Core;

/// <summary>One process-wide instance of a plain class, made the first time the holder is touched.</summary>
public static class Singleton<T> where T : class, new()
{
    public static T Instance { get; } = new();

    public static bool IsExist => Instance is not null;
}
