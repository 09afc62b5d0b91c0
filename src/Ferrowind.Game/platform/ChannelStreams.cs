using Ferrowind.Engine.Reactive;
using R3;

namespace Ferrowind.Game.Platform;

/// <summary>The answers to one call into the channel as a stream.</summary>
internal static class ChannelStreams
{
    /// <summary>
    /// On subscription <paramref name="listen"/> subscribes to the answers (giving each value to the first action
    /// and each failure to the second, which ends the stream), then <paramref name="call"/> asks the channel. With a
    /// time-out, a stream that sees no value for that long after the subscription or its previous value fails with
    /// <paramref name="timedOut"/>'s error. The channel's dialogs run on real time, so a paused game does not stop it.
    /// </summary>
    public static Observable<T> Answers<T>(Func<Action<T>, Action<Exception>, IDisposable> listen, Action call,
        TimeSpan? timeout = null, Func<Exception>? timedOut = null) =>
        Observable.Create<T>(observer =>
        {
            bool ended = false;
            IDisposable? timer = null;

            void Fail(Exception error)
            {
                if (ended) return;
                ended = true;
                timer?.Dispose();
                observer.OnCompleted(Result.Failure(error));
            }

            void Arm()
            {
                if (timeout is not { } span) return;
                timer?.Dispose();
                timer = Observable.Timer(span, LoopProviders.Current?.Unscaled ?? ObservableSystem.DefaultTimeProvider).Subscribe(_ => Fail(timedOut!()));
            }

            var answers = listen(value =>
            {
                if (ended) return;
                observer.OnNext(value);
                Arm();
            }, Fail);
            Arm();
            call();
            return Disposable.Create(() =>
            {
                ended = true;
                timer?.Dispose();
                answers.Dispose();
            });
        });
}
