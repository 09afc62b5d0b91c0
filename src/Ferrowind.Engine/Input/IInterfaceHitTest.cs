using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>
/// Tells whether a screen point lies on an interface element that takes pointer input. The interface layer
/// registers one with <see cref="Input.InterfaceHitTest"/>, so world input can ignore presses meant for a button.
/// </summary>
public interface IInterfaceHitTest
{
    /// <summary>True when <paramref name="screenPoint"/> (pixels, origin at the bottom left like the mouse position) is over an element.</summary>
    bool IsOverInterface(Vector2 screenPoint);
}
