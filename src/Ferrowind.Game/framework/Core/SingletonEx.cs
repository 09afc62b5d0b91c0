namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// One instance made explicitly at start-up together with the parameter object its operations read (for
/// example the proxy through which it reaches a scene manager). Like <see cref="Singleton{T}"/> it lives in
/// the current loop's modules, so it outlasts scene loads and is not shared between loops; touching it while no
/// loop runs is an <see cref="InvalidOperationException"/> naming the type.
/// </summary>
public static class SingletonEx<T, TParam> where T : class, new()
{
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

    private static Holder Current => LoopState.Of(typeof(T)).GetOrAdd(static _ => new Holder());

    private sealed class Holder
    {
        public T? Instance;
        public TParam? Parameter;
    }
}
