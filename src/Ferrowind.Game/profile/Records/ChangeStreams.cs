using Ferrowind.Game.Framework.Extensions;
using R3;

namespace Ferrowind.Game.Profile.Records;

/// <summary>Builds a record's change stream from its polled scalars and its lists.</summary>
internal static class ChangeStreams
{
    public static Observable<Unit> Poll<TRecord, TValue>(TRecord record, Func<TRecord, TValue> member, FrameProvider frames)
        where TRecord : class
        => Observable.EveryValueChanged(record, member, frames).AsUnitObservable();

    public static Observable<Unit> Of<T>(ObservableList<T> list) => list.ObserveChanged().AsUnitObservable();
}
