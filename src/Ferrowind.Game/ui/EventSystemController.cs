using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui;

/// <summary>The component on the current input event system.</summary>
public class EventSystemController : Behaviour
{
}
