namespace Ferrowind.Engine.Physics;

/// <summary>
/// Implemented by components that want the pointer's dealings with their object's <see cref="BoxCollider2D"/>.
/// A click is a press and a release of the left button both over the same rectangle. Implement only the
/// callbacks needed.
/// </summary>
public interface IMouseHandler
{
    void OnMouseEnter() { }

    void OnMouseExit() { }

    void OnMouseDown() { }

    void OnMouseUp() { }

    void OnMouseUpAsButton() { }
}
