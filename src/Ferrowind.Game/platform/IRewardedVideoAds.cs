using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Shows rewarded videos.</summary>
public interface IRewardedVideoAds
{
    /// <summary>One value when a video is ready to show, or an error.</summary>
    Observable<Unit> Load();

    /// <summary>One value when the video was watched to its end (the reward may be given), completion when it closes, or an error.</summary>
    Observable<Unit> Show();
}
