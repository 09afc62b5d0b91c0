using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Base of scene components that exist once per scene and are found in the loaded scenes on first
/// use. A live component of the type is always found, also after an earlier one was destroyed with its
/// scene (a second load of the game scene); once one has been destroyed, finding none is quiet, since the
/// scene is being torn down. The cached instance and that flag live in the current loop's modules; asking while no
/// loop runs is an <see cref="InvalidOperationException"/> naming the type. A component the container
/// made calls <see cref="BecomeInstance"/> from its injection method, so readers need no scene search.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    public static T? Instance
    {
        get
        {
            var state = Current;
            Search(state);
            if (state.Instance is null && !state.Quitting)
                EngineLog.Warning("", "An instance of " + typeof(T).Name + " is needed in the scene, but there is none.");
            return state.Instance;
        }
    }

    public static bool Exist
    {
        get
        {
            var state = Current;
            Search(state);
            return state.Instance is not null;
        }
    }

    public static TDerived? TypedInstance<TDerived>() where TDerived : class => Instance as TDerived;

    /// <summary>Makes this component the cached instance unless a live one is cached already.</summary>
    protected void BecomeInstance()
    {
        var state = Current;
        if (state.Instance is null || state.Instance.IsDestroyed)
            state.Instance = (T)this;
    }

    protected override void OnDestroy() => Current.Quitting = true;

    private static State Current => LoopState.Of(typeof(T)).GetOrAdd(static _ => new State());

    private static void Search(State state)
    {
        if (state.Instance is null || state.Instance.IsDestroyed)
            state.Instance = GameObject.FindAnyObjectOfType<T>();
    }

    private sealed class State
    {
        public T? Instance;
        public bool Quitting;
    }
}
