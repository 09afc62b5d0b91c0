/*
 * Turns mouse hits on a box collider, and selection by the interface, into events that other code
 * subscribes to. Awake finds or adds the collider and fits it through Resize. Nothing here watches
 * the rectangle, so whoever changes its size or pivot later must call Resize again.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A control whose hit area is a two-dimensional box collider fitted to its rectangle.</summary>
public class Collider2dButton : Selectable, IMouseHandler
{
    public BoxCollider2D? _collider;

    public event Action? OnMouseEnterCollider;
    public event Action? OnMouseExitCollider;
    public event Action? OnMouseClickCollider;
    public event Action? OnSelectCollider;
    public event Action? OnDeselectCollider;

    protected override void Awake()
    {
        base.Awake();
        _collider ??= GameObject.GetOrAddComponent<BoxCollider2D>();
        Resize();
    }

    public void RemoveAllActions()
    {
        OnMouseEnterCollider = null;
        OnMouseExitCollider = null;
        OnMouseClickCollider = null;
        OnSelectCollider = null;
        OnDeselectCollider = null;
    }

    /// <summary>Fits the collider to the rectangle, centred whatever the pivot.</summary>
    public void Resize()
    {
        if (_collider is null || GameObject.GetRectTransform() is not { } rect) return;
        var size = rect.Size;
        _collider.Size = size;
        // The offset leads from the pivot to the rectangle's centre: a pivot of (0, 1) with a size
        // of 200 by 100 gives (100, -50), and a pivot of (0.5, 0.5) gives zero.
        _collider.Offset = new Vector2(-(rect.Pivot.X - 0.5f) * size.X, -(rect.Pivot.Y - 0.5f) * size.Y);
    }

    void IMouseHandler.OnMouseEnter() => OnMouseEnterCollider?.Invoke();

    void IMouseHandler.OnMouseExit() => OnMouseExitCollider?.Invoke();

    void IMouseHandler.OnMouseUpAsButton() => OnMouseClickCollider?.Invoke();

    public override void OnSelect(BaseEventData data) => OnSelectCollider?.Invoke();

    public override void OnDeselect(BaseEventData data) => OnDeselectCollider?.Invoke();
}
