namespace Ferrowind.Game.Levels;

/// <summary>A point-light element of the older map model, held by value.</summary>
public struct PointLight
{
}
