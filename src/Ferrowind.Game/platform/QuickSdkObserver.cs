using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Platform;

/// <summary>Listens to the channel SDK.</summary>
public class QuickSdkObserver : Behaviour
{
}
