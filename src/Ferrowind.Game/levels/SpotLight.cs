namespace Ferrowind.Game.Levels;

/// <summary>A spot-light element of the older map model, held by value.</summary>
public struct SpotLight
{
}
