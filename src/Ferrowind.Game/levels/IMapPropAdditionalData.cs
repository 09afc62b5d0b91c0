namespace Ferrowind.Game.Levels;

/// <summary>Marks extra data of a prop.</summary>
public interface IMapPropAdditionalData
{
}
