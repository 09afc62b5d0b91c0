namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// One process-wide instance made explicitly at start-up together with the parameter object its
/// operations read (for example the proxy through which it reaches a scene manager).
/// </summary>
public static class SingletonEx<T, TParam> where T : class, new()
{
    public static T? Instance { get; private set; }

    public static TParam? Parameter { get; private set; }

    public static void CreateSingleton(TParam param)
    {
        Instance = new T();
        Parameter = param;
    }

    /// <summary>Forgets the instance; the parameter stays.</summary>
    public static void DestroySingleton() => Instance = null;
}
