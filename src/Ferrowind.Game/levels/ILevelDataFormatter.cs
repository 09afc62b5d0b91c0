namespace Ferrowind.Game.Levels;

/// <summary>Reads and writes level files (see docs/formats/level-file.md).</summary>
public interface ILevelDataFormatter
{
    /// <summary>
    /// Reads the rest of <paramref name="stream"/> as a level file. A file that is not valid JSON, holds anything but
    /// a whole 32-bit number where a number is read, or has a byte above 127 outside a string fails with a
    /// <see cref="System.Text.Json.JsonException"/> whose <c>Path</c> names the field.
    /// </summary>
    LevelData Deserialize(Stream stream);

    /// <summary>Writes <paramref name="level"/> as compact JSON, then closes <paramref name="stream"/> and returns it.</summary>
    Stream Serialize(Stream stream, LevelData level);
}
