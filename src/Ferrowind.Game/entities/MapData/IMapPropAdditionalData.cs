namespace Ferrowind.Game.Entities.MapData;

/// <summary>Extra data a prop carries in the element tree (a teleporter's pairing, for one).</summary>
public interface IMapPropAdditionalData
{
}
