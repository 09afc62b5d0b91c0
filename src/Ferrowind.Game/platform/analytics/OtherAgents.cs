namespace Ferrowind.Game.Platform.Analytics;

/// <summary>The second agent of simplified-Chinese systems: it starts its service and follows nothing.</summary>
public sealed class UmengAgent : IDisposable
{
    public UmengAgent(UmengAnalytics analytics, AnalyticsSetting setting) =>
        analytics.StartWithAppKeyAndChannelId(setting.UmengAppKey, setting.UmengChannel);

    public void Dispose()
    {
    }
}

/// <summary>The analytics agent of the other systems: it follows nothing and sends nothing.</summary>
public sealed class FirebaseAgent : IDisposable
{
    public FirebaseAgent(FirebaseInitializer initializer) => _ = initializer;

    public void Dispose()
    {
    }
}

/// <summary>The social agent of the other systems: it does nothing.</summary>
public sealed class FacebookAgent
{
}
