using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// One instance of a plain class per game loop, made the first time the holder is touched while the loop is
/// current, and kept in the loop's modules: every scene the loop loads (a second load of the game scene
/// included) shares it, and a second loop in the same process (a second test) starts with its own. Code that
/// runs while no loop is current shares one detached instance.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    private static readonly T Detached = new();

    public static T Instance => GameLoop.Current is { } loop ? loop.Modules.GetOrAdd(static _ => new T()) : Detached;

    public static bool IsExist => Instance is not null;
}
