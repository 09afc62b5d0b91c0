using Ferrowind.Engine.Loop;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// One instance made explicitly at start-up together with the parameter object its operations read (for
/// example the proxy through which it reaches a scene manager). Like <see cref="Singleton{T}"/> it lives in
/// the current loop's modules, so it outlasts scene loads and is not shared between loops; while no loop is
/// current, one detached pair serves.
/// </summary>
public static class SingletonEx<T, TParam> where T : class, new()
{
    private static readonly Holder Detached = new();

    public static T? Instance => Current.Instance;

    public static TParam? Parameter => Current.Parameter;

    public static void CreateSingleton(TParam param)
    {
        var holder = Current;
        holder.Instance = new T();
        holder.Parameter = param;
    }

    /// <summary>Forgets the instance; the parameter stays.</summary>
    public static void DestroySingleton() => Current.Instance = null;

    private static Holder Current => GameLoop.Current is { } loop ? loop.Modules.GetOrAdd(static _ => new Holder()) : Detached;

    private sealed class Holder
    {
        public T? Instance;
        public TParam? Parameter;
    }
}
