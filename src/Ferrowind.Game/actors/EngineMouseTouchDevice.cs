namespace Ferrowind.Game.Actors;

/// <summary>The pointer device the input strategies read.</summary>
public interface IMouseDevice
{
}

/// <summary>The mouse as the touch pointer.</summary>
public sealed class EngineMouseTouchDevice : IMouseDevice
{
}
