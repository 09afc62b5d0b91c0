using System.Numerics;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Engine.Physics;

/// <summary>
/// Keeps one loop's enabled 2-D rectangles and, once per frame before the components' updates (the input
/// has been sampled by then), tells their objects when the pointer enters, leaves, presses and clicks them.
/// </summary>
internal sealed class MouseColliderEvents : ILoopModule
{
    public const int HookOrder = Loop.HookOrder.Components - 10;

    /// <summary>The layer whose objects pointer tests pass through, as the physics layer table names it.</summary>
    public const string IgnoreRaycastLayerName = "Ignore Raycast";

    private readonly GameLoop _loop;
    private readonly List<BoxCollider2D> _colliders = new();
    private readonly List<IMouseHandler> _handlers = new();
    private BoxCollider2D? _hovered;
    private BoxCollider2D? _pressed;
    private long _order;

    public MouseColliderEvents(GameLoop loop) => _loop = loop;

    public static MouseColliderEvents Current => GameLoop.RequireCurrent().Modules.Get<MouseColliderEvents>();

    public static MouseColliderEvents? Find() => GameLoop.Current?.Modules.Find<MouseColliderEvents>();

    public long NextOrder() => ++_order;

    public void Add(BoxCollider2D collider)
    {
        if (!_colliders.Contains(collider)) _colliders.Add(collider);
    }

    public void Remove(BoxCollider2D collider) => _colliders.Remove(collider);

    public BoxCollider2D? Topmost(Vector2 point, int layerMask)
    {
        BoxCollider2D? best = null;
        foreach (var c in _colliders)
            if (Accepts(c, point, layerMask) && (best is null || Above(c, best))) best = c;
        return best;
    }

    public int All(Vector2 point, BoxCollider2D[] results, int layerMask)
    {
        var count = 0;
        foreach (var c in _colliders)
        {
            if (!Accepts(c, point, layerMask)) continue;
            // Insertion keeps the buffer topmost first; what does not fit below the last slot drops out.
            var at = count;
            while (at > 0 && Above(c, results[at - 1])) at--;
            if (at >= results.Length) continue;
            for (var i = Math.Min(count, results.Length - 1); i > at; i--) results[i] = results[i - 1];
            results[at] = c;
            if (count < results.Length) count++;
        }
        return count;
    }

    private static bool Accepts(BoxCollider2D c, Vector2 point, int layerMask) =>
        c.IsActiveAndEnabled && (layerMask & (1 << (c.GameObject.Layer & 31))) != 0 && c.OverlapPoint(point);

    /// <summary>Nearer the viewer (smaller z) is above; at the same depth the one switched on later is.</summary>
    private static bool Above(BoxCollider2D a, BoxCollider2D b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        return za != zb ? za < zb : a.EnabledOrder > b.EnabledOrder;
    }

    void ILoopModule.Run() => Tick();

    /// <summary>Every layer but the table's "Ignore Raycast" (every layer when the table has none).</summary>
    private int PointerMask()
    {
        var layer = PhysicsLayers.For(_loop).NameToLayer(IgnoreRaycastLayerName);
        return layer < 0 ? ~0 : ~(1 << layer);
    }

    private void Tick()
    {
        var screen = EngineInput.MousePosition;
        var point = Physics2D.PointerToWorld(new Vector2(screen.X, screen.Y));
        var over = Topmost(point, PointerMask());

        // A rectangle switched off or destroyed under the pointer is left, so hover tips close with it.
        if (_hovered is { } old && (old.IsDestroyed || !old.IsActiveAndEnabled)) _hovered = null;
        if (!ReferenceEquals(over, _hovered))
        {
            var left = _hovered;
            _hovered = over;
            if (left is not null) Send(left, static h => h.OnMouseExit());
            if (over is not null) Send(over, static h => h.OnMouseEnter());
        }

        if (EngineInput.GetMouseButtonDown(0) && over is not null)
        {
            _pressed = over;
            Send(over, static h => h.OnMouseDown());
        }
        if (EngineInput.GetMouseButtonUp(0) && _pressed is { } pressed)
        {
            _pressed = null;
            if (pressed.IsDestroyed) return;
            Send(pressed, static h => h.OnMouseUp());
            if (ReferenceEquals(pressed, over)) Send(pressed, static h => h.OnMouseUpAsButton());
        }
    }

    private void Send(BoxCollider2D collider, Action<IMouseHandler> call)
    {
        if (collider.IsDestroyed) return;
        _handlers.Clear();
        collider.GameObject.GetComponents(_handlers);
        foreach (var handler in _handlers)
        {
            if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                EngineLog.Exception("physics", e, collider);
            }
        }
    }
}
