using Ferrowind.Engine.Input;

namespace Ferrowind.Engine.Interface;

/// <summary>Something on an interface object that hears one kind of event. The event system finds the nearest object
/// at or above the target with a handler of the kind and calls every enabled one there.</summary>
public interface IEventHandler
{
}

public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData data);
}

public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IInitializePotentialDragHandler : IEventHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData data);
}

public interface IDropHandler : IEventHandler
{
    void OnDrop(PointerEventData data);
}

public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData data);
}

public interface ISelectHandler : IEventHandler
{
    void OnSelect(BaseEventData data);
}

public interface IDeselectHandler : IEventHandler
{
    void OnDeselect(BaseEventData data);
}

public interface IMoveHandler : IEventHandler
{
    void OnMove(AxisEventData data);
}

public interface ISubmitHandler : IEventHandler
{
    void OnSubmit(BaseEventData data);
}

public interface ICancelHandler : IEventHandler
{
    void OnCancel(BaseEventData data);
}

/// <summary>An event with nothing but its event system (selection, submit, cancel).</summary>
public sealed class BaseEventData
{
    public BaseEventData(EventSystem? system) => EventSystem = system;

    public EventSystem? EventSystem { get; }

    public bool Used { get; set; }

    public void Use() => Used = true;
}
