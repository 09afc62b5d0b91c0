using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui;

/// <summary>The component on the current input event system: holds its two input modules.</summary>
public class EventSystemController : Behaviour
{
    public BaseInputModule? _allowMouseInput;
    public BaseInputModule? _disallowMouseInput;
    public bool _isActiveInputModule = true;

    public bool IsActiveInputModule
    {
        get => _isActiveInputModule;
        set => _isActiveInputModule = value;
    }

    /// <summary>Kept for the control screens: switching the module for the mouse is not done; the mouse always reaches the interface.</summary>
    public void EnableMouseInput(bool enable)
    {
    }
}
