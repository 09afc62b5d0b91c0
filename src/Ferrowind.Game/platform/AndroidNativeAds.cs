namespace Ferrowind.Game.Platform;

public sealed class AndroidNativeAds : IRewardedVideoAds
{
}
