using Ferrowind.Engine.Objects;
using R3;

namespace Ferrowind.Engine.Input;

/// <summary>
/// Turns the pointer and navigation events the interface's event system reports to its object into streams. The
/// event system calls <see cref="Raise"/> and <see cref="RaiseMove"/>; like every receiver, a trigger that is
/// disabled or on an inactive object hears nothing. Every stream completes when the object is destroyed.
/// </summary>
public sealed class PointerEventTrigger : Behaviour
{
    private static readonly int KindCount = Enum.GetValues<PointerEventKind>().Length;

    // Made on first subscription, so triggers nobody listens to cost nothing.
    private Subject<PointerEventData>?[]? _pointer;
    private Subject<AxisEventData>? _move;

    public Observable<PointerEventData> AsObservable(PointerEventKind kind)
    {
        if (IsDestroyed) return Observable.Empty<PointerEventData>();
        _pointer ??= new Subject<PointerEventData>?[KindCount];
        return _pointer[(int)kind] ??= new Subject<PointerEventData>();
    }

    public Observable<PointerEventData> OnDragAsObservable() => AsObservable(PointerEventKind.Drag);

    public Observable<PointerEventData> OnDropAsObservable() => AsObservable(PointerEventKind.Drop);

    public Observable<PointerEventData> OnBeginDragAsObservable() => AsObservable(PointerEventKind.BeginDrag);

    public Observable<PointerEventData> OnEndDragAsObservable() => AsObservable(PointerEventKind.EndDrag);

    public Observable<PointerEventData> OnInitializePotentialDragAsObservable() => AsObservable(PointerEventKind.InitializePotentialDrag);

    public Observable<PointerEventData> OnPointerClickAsObservable() => AsObservable(PointerEventKind.Click);

    public Observable<PointerEventData> OnPointerEnterAsObservable() => AsObservable(PointerEventKind.Enter);

    public Observable<PointerEventData> OnPointerExitAsObservable() => AsObservable(PointerEventKind.Exit);

    public Observable<PointerEventData> OnSelectAsObservable() => AsObservable(PointerEventKind.Select);

    public Observable<PointerEventData> OnDeselectAsObservable() => AsObservable(PointerEventKind.Deselect);

    /// <summary>Whether something listens to events of this kind, so the event system stops at this object for them.</summary>
    public bool HasObservers(PointerEventKind kind) => _pointer?[(int)kind] is not null;

    /// <summary>Whether something listens to navigation steps.</summary>
    public bool HasMoveObservers => _move is not null;

    public Observable<AxisEventData> OnMoveAsObservable() =>
        IsDestroyed ? Observable.Empty<AxisEventData>() : _move ??= new Subject<AxisEventData>();

    /// <summary>Reports a pointer event; false when the trigger is not listening (disabled, inactive or destroyed).</summary>
    public bool Raise(PointerEventKind kind, PointerEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsActiveAndEnabled) return false;
        _pointer?[(int)kind]?.OnNext(data);
        return true;
    }

    /// <summary>Reports a navigation step; false when the trigger is not listening.</summary>
    public bool RaiseMove(AxisEventData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsActiveAndEnabled) return false;
        _move?.OnNext(data);
        return true;
    }

    protected internal override void OnDestroy()
    {
        if (_pointer is not null)
        {
            foreach (Subject<PointerEventData>? subject in _pointer)
            {
                subject?.OnCompleted();
                subject?.Dispose();
            }
            _pointer = null;
        }
        _move?.OnCompleted();
        _move?.Dispose();
        _move = null;
    }
}
