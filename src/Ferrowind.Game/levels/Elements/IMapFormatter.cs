namespace Ferrowind.Game.Levels.Elements;

/// <summary>Writes and reads a whole map element tree.</summary>
public interface IMapFormatter
{
    /// <summary>Writes the tree reachable from <paramref name="root"/>; the stream stays open and is returned.</summary>
    Stream Serialize(Stream stream, IMapElement? root);

    /// <summary>Reads one tree; none when the stream holds a null tree. A malformed stream or a root that is not an
    /// element fails with <see cref="InvalidDataException"/>.</summary>
    IMapElement? Deserialize(Stream stream);
}
