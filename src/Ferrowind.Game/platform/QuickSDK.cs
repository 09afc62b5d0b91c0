namespace Ferrowind.Game.Platform;

/// <summary>The channel SDK's own process-wide instance.</summary>
public sealed class QuickSDK
{
    public static QuickSDK getInstance { get; } = new();
}
