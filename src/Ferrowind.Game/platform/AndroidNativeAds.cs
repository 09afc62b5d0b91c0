/*
 * Turns the host activity's callback answers into streams. Each subscription makes its own
 * callback and its own host request, and the answers reach that one observer. Disposing only
 * detaches the observer: the host is not told to stop, and an answer that comes later is dropped.
 */
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>Rewarded videos through the host activity's "loadAds" and "showAds".</summary>
public sealed class AndroidNativeAds : IRewardedVideoAds
{
    public Observable<Unit> Load() => Observable.Create<Unit>(observer =>
    {
        var callback = new LoadCallback(observer);
        GameActivity.instance.loadAds(callback);
        return Disposable.Create(callback.Detach);
    });

    public Observable<Unit> Show() => Observable.Create<Unit>(observer =>
    {
        var callback = new ShowCallback(observer);
        GameActivity.instance.showAds(callback);
        return Disposable.Create(callback.Detach);
    });

    /// <summary>Forwards one load's answer to its subscriber.</summary>
    private sealed class LoadCallback(Observer<Unit> observer) : IAdsLoadCallback
    {
        private Observer<Unit>? _observer = observer;

        public void Detach() => _observer = null;

        public void onSuccess()
        {
            _observer?.OnNext(Unit.Default);
            _observer?.OnCompleted();
        }

        /// <summary>
        /// A failure reaches the subscriber as a completion with a failed result, with no event
        /// before it.
        /// </summary>
        public void onFailed(string message) => _observer?.OnCompleted(Result.Failure(new Exception(message)));
    }

    /// <summary>Forwards one show's answers: completed yields the reward, dismissed ends the stream.</summary>
    private sealed class ShowCallback(Observer<Unit> observer) : IAdsShowRewardedCallback
    {
        private Observer<Unit>? _observer = observer;

        public void Detach() => _observer = null;

        /// <summary>
        /// The reward leaves the stream open until onDismissed ends it. A dismissal without a
        /// reward completes with no event, so callers must grant on the event, not on completion.
        /// </summary>
        public void onCompleted() => _observer?.OnNext(Unit.Default);

        public void onDismissed() => _observer?.OnCompleted();

        public void onFailed(string message) => _observer?.OnCompleted(Result.Failure(new Exception(message)));
    }
}
