using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Base of scene components that exist once per scene and are found in the loaded scenes on first
/// use. Once any component of the type has been destroyed, the instance reads as null for the rest
/// of the run (the game loop it was destroyed in); a new loop, as each test starts, begins afresh.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static T? _instance;
    private static GameLoop? _instanceLoop;
    private static GameLoop? _quittingLoop;

    private static bool _applicationIsQuitting => _quittingLoop is not null && ReferenceEquals(_quittingLoop, GameLoop.Current);

    public static T? Instance
    {
        get
        {
            if (_applicationIsQuitting)
                return null;
            Search();
            if (_instance is null)
                EngineLog.Warning("", "An instance of " + typeof(T).Name + " is needed in the scene, but there is none.");
            return _instance;
        }
    }

    public static bool Exist
    {
        get
        {
            Search();
            return _instance is not null;
        }
    }

    public static TDerived? TypedInstance<TDerived>() where TDerived : class => Instance as TDerived;

    private static void Search()
    {
        if (_instance is null || _instance.IsDestroyed || !ReferenceEquals(_instanceLoop, GameLoop.Current))
        {
            _instance = GameObject.FindAnyObjectOfType<T>();
            _instanceLoop = GameLoop.Current;
        }
    }

    protected override void OnDestroy() => _quittingLoop = GameLoop.Current;

    /// <summary>Forgets the cached instance and the quitting flag, so a test can start a fresh scene.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        _quittingLoop = null;
    }
}
