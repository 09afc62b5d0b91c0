namespace Ferrowind.Game.Levels.Elements;

/// <summary>Extra data a prop carries in the element tree (a teleporter's pairing, for one).</summary>
public interface IMapPropAdditionalData
{
}
