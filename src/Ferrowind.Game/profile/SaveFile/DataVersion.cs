/*
 * Stores a version number that starts at SAVE_DATA_VERSION_NUMBER.
 */
namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DataVersion
{
    public int Version = VornSerializableGameData.SAVE_DATA_VERSION_NUMBER;
}
