using R3;

namespace Ferrowind.Engine.Reactive;

/// <summary>
/// Fails a stream that stays silent for too long, counting from the subscription and again after each value.
/// R3's own <c>Timeout</c> only starts counting at the first value, so a service that never answers would never fail.
/// </summary>
internal sealed class SilenceTimeout<T> : Observable<T>
{
    private readonly Observable<T> _source;
    private readonly TimeSpan _dueTime;
    private readonly Func<Exception> _error;
    private readonly TimeProvider _time;

    public SilenceTimeout(Observable<T> source, TimeSpan dueTime, Func<Exception> error, TimeProvider time)
    {
        _source = source;
        _dueTime = dueTime < TimeSpan.Zero ? TimeSpan.Zero : dueTime;
        _error = error;
        _time = time;
    }

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        var watcher = new Watcher(observer, _dueTime, _error, _time);
        // The clock runs from the subscription, so it is armed before a source that answers at once can restart it.
        watcher.Restart();
        return _source.Subscribe(watcher);
    }

    private sealed class Watcher : Observer<T>
    {
        private readonly Observer<T> _observer;
        private readonly TimeSpan _dueTime;
        private readonly Func<Exception> _error;
        private readonly ITimer _timer;

        public Watcher(Observer<T> observer, TimeSpan dueTime, Func<Exception> error, TimeProvider time)
        {
            _observer = observer;
            _dueTime = dueTime;
            _error = error;
            _timer = time.CreateTimer(static state => ((Watcher)state!).Expire(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        public void Restart() => _timer.Change(_dueTime, Timeout.InfiniteTimeSpan);

        protected override void OnNextCore(T value)
        {
            _observer.OnNext(value);
            // A subscriber that took what it needed has ended the subscription, and with it the clock.
            if (!IsDisposed) Restart();
        }

        protected override void OnErrorResumeCore(Exception error) => _observer.OnErrorResume(error);

        protected override void OnCompletedCore(Result result)
        {
            _timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            _observer.OnCompleted(result);
        }

        protected override void DisposeCore() => _timer.Dispose();

        private void Expire()
        {
            if (IsDisposed) return;
            OnCompleted(Result.Failure(_error()));
        }
    }
}
