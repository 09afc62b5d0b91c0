namespace Ferrowind.Game.Platform;

/// <summary>Shows rewarded videos.</summary>
public interface IRewardedVideoAds
{
}
