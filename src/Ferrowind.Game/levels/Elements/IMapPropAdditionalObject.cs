using Ferrowind.Game.Entities.MapData;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A scene component on a prop that turns itself into its extra data record and back.</summary>
public interface IMapPropAdditionalObject
{
    IMapPropAdditionalData ToData();

    /// <summary>Takes its values from <paramref name="data"/> when that is its own kind of record; ignores anything else.</summary>
    void FromData(IMapPropAdditionalData data);
}
