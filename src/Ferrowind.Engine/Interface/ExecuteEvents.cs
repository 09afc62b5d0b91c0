using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// Delivers events to the handlers on interface objects. An object takes an event of a kind when it has an enabled
/// handler of that kind, or a <see cref="PointerEventTrigger"/> with listeners for it; every handler there hears it,
/// and the trigger raises its stream. Bubbling goes up the parents to the first object that takes it. A handler that
/// throws is logged and the others still hear the event.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object at or above <paramref name="start"/> that takes events of handler type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventHandler
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        }
        return null;
    }

    /// <summary>Whether the object takes events of handler type <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(GameObject obj) where T : class, IEventHandler
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return false;
        List<Component> components = obj.ComponentList;
        PointerEventKind? kind = KindOf<T>.Value;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is T && c is Behaviour { IsActiveAndEnabled: true }) return true;
            if (c is PointerEventTrigger { IsActiveAndEnabled: true } trigger
                && (kind is { } k ? trigger.HasObservers(k) : typeof(T) == typeof(IMoveHandler) && trigger.HasMoveObservers)) return true;
        }
        return false;
    }

    /// <summary>Calls every enabled handler of the type on the object; true when one was there.</summary>
    public static bool Execute<T, TData>(GameObject? target, TData data, Action<T, TData> call) where T : class, IEventHandler where TData : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        List<Component> components = target.ComponentList;
        PointerEventKind? kind = KindOf<T>.Value;
        bool handled = false;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                if (c is T handler)
                {
                    call(handler, data);
                    handled = true;
                }
                else if (c is PointerEventTrigger trigger)
                {
                    if (kind is { } k && data is PointerEventData pointer && trigger.HasObservers(k)) handled |= trigger.Raise(k, pointer);
                    else if (data is AxisEventData axis && trigger.HasMoveObservers) handled |= trigger.RaiseMove(axis);
                    else if (kind is { } sk && data is BaseEventData && trigger.HasObservers(sk)) handled |= trigger.Raise(sk, SelectionData);
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception("interface", e, c);
            }
            if (target.IsDestroyed) break;
        }
        return handled;
    }

    /// <summary>Sends the event to the nearest object at or above <paramref name="start"/> that takes it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T, TData>(GameObject? start, TData data, Action<T, TData> call) where T : class, IEventHandler where TData : class
    {
        GameObject? target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, data, call);
        return target;
    }

    private static readonly PointerEventData SelectionData = new();

    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IMoveHandler, AxisEventData> Move = static (h, d) => h.OnMove(d);
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = static (h, d) => h.OnSubmit(d);
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = static (h, d) => h.OnCancel(d);

    private static class KindOf<T>
    {
        public static readonly PointerEventKind? Value = typeof(T).Name switch
        {
            nameof(IPointerEnterHandler) => PointerEventKind.Enter,
            nameof(IPointerExitHandler) => PointerEventKind.Exit,
            nameof(IPointerDownHandler) => PointerEventKind.Down,
            nameof(IPointerUpHandler) => PointerEventKind.Up,
            nameof(IPointerClickHandler) => PointerEventKind.Click,
            nameof(IInitializePotentialDragHandler) => PointerEventKind.InitializePotentialDrag,
            nameof(IBeginDragHandler) => PointerEventKind.BeginDrag,
            nameof(IDragHandler) => PointerEventKind.Drag,
            nameof(IEndDragHandler) => PointerEventKind.EndDrag,
            nameof(IDropHandler) => PointerEventKind.Drop,
            nameof(ISelectHandler) => PointerEventKind.Select,
            nameof(IDeselectHandler) => PointerEventKind.Deselect,
            _ => null,
        };
    }
}
