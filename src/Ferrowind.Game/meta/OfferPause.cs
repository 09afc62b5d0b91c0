using Ferrowind.Game.Meta.ViewModels;
using R3;

namespace Ferrowind.Game.Meta;

/// <summary>What every pausing in-run offer does with its popup's answer stream.</summary>
public static class OfferPause
{
    /// <summary>The answers, pausing the game once as they are subscribed and resuming it once as they end (or fail).</summary>
    public static Observable<T> Around<T>(Observable<T> answers, MainViewModelR main) =>
        answers.Do(onSubscribe: main.Pause, onCompleted: _ => main.Resume());
}
