using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui;

/// <summary>The component on the current input event system.</summary>
public class EventSystemController : Behaviour
{
    /// <summary>Kept for the control screens; the mouse always reaches the interface.</summary>
    public void EnableMouseInput(bool enable)
    {
    }
}
