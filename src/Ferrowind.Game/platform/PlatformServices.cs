using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;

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

/// <summary>The store products.</summary>
public sealed class StoreProductSetting
{
}

/// <summary>The channel SDK's own process-wide instance.</summary>
public sealed class QuickSDK
{
    public static QuickSDK getInstance { get; } = new();
}

/// <summary>Listens to the channel SDK.</summary>
public class QuickSdkObserver : Behaviour
{
}

/// <summary>Login and payment over the channel SDK.</summary>
public sealed class QuickSdkFacade
{
}

/// <summary>Purchases a product.</summary>
public interface IPayment
{
}

public sealed class QuickPayment : IPayment
{
}

/// <summary>Shows rewarded videos.</summary>
public interface IRewardedVideoAds
{
}

public sealed class AndroidNativeAds : IRewardedVideoAds
{
}

/// <summary>The third installer of the game scene: the analytics collectors and agents.</summary>
public sealed class TraceInstallerR : Installer
{
    public override void InstallBindings()
    {
    }
}
