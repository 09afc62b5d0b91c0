namespace Ferrowind.Engine.Input;

/// <summary>The pointer events a <see cref="PointerEventTrigger"/> turns into streams.</summary>
public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Select,
    Deselect,
}
