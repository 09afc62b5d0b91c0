using Ferrowind.Engine.Diagnostics;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>
/// The process-wide analytics initializer, made once on first read (safe when first read from several threads).
/// Nothing initializes it in this build: <see cref="OnInitialized"/> holds false.
/// </summary>
public sealed class FirebaseInitializer
{
    private static readonly Lazy<FirebaseInitializer> s_instance = new(static () => new FirebaseInitializer(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly ReactiveProperty<bool> _onInitialized = new(false);

    private FirebaseInitializer()
    {
        EngineLog.Info("game", "initialize firebase");
    }

    public static FirebaseInitializer Instance => s_instance.Value;

    /// <summary>Whether the service is initialized; the latest value to each new subscriber.</summary>
    public ReadOnlyReactiveProperty<bool> OnInitialized => _onInitialized;

    public bool IsInitialized => _onInitialized.Value;
}
