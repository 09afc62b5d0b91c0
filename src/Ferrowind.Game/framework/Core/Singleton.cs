namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// One instance of a plain class per game loop, made the first time the holder is touched while the loop is
/// current, and kept in the loop's modules: every scene the loop loads (a second load of the game scene
/// included) shares it, and a second loop in the same process (a second test) starts with its own. Touching the
/// holder while no loop runs is an <see cref="InvalidOperationException"/> naming the type.
/// </summary>
public static class Singleton<T> where T : class, new()
{
    public static T Instance => LoopState.Of(typeof(T)).GetOrAdd(static _ => new T());

    public static bool IsExist => Instance is not null;
}
