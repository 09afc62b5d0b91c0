namespace Ferrowind.Game.Levels.Elements;

/// <summary>A record of the map element tree: a prop, spawner, range, trigger, light or group of those.</summary>
public interface IMapElement
{
    /// <summary>What kind of element the record is.</summary>
    MapElementType Type { get; }
}
