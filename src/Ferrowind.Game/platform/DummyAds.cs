using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Ads for builds without any: every load and show refuses at once with "no ads".</summary>
public sealed class DummyAds : IRewardedVideoAds
{
    public Observable<Unit> Load() => Observable.Throw<Unit>(new Exception("no ads"));

    public Observable<Unit> Show() => Observable.Throw<Unit>(new Exception("no ads"));
}
