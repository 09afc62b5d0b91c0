namespace Ferrowind.Engine.Interface;

/// <summary>
/// Clips everything below it to its rectangle (the box round its corners on the screen), for drawing and for pointers
/// alike: a scroll view's viewport. The graphic on the mask's own object still draws unless
/// <see cref="ShowMaskGraphic"/> is off.
/// </summary>
public sealed class Mask : InterfaceBehaviour
{
    public bool ShowMaskGraphic { get; set; } = true;
}
