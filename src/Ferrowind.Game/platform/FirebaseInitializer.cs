using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Game.Platform;

/// <summary>The process-wide analytics initializer, made on first read.</summary>
public sealed class FirebaseInitializer
{
    private static FirebaseInitializer? s_instance;

    private FirebaseInitializer()
    {
        EngineLog.Info("game", "initialize firebase");
    }

    public static FirebaseInitializer Instance => s_instance ??= new FirebaseInitializer();

    public bool IsInitialized { get; private set; }
}
