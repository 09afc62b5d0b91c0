using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Diagnostics;

/// <summary>A marker for objects the pointer may act on; it does nothing by itself.</summary>
public class MouseInteraction : Behaviour
{
}
