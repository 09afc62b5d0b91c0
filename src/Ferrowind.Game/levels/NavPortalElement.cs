namespace Ferrowind.Game.Levels;

/// <summary>The element record of a navigation portal between two points.</summary>
public sealed class NavPortalElement
{
}
