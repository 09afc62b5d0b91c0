/*
 * Starts flagged as an old player; SetOldPlayer clears that when no file existed.
 */
namespace Ferrowind.Game.Profile.SaveFile;

public sealed class PlayerProgressData
{
    public bool IsOldPlayer = true;
    public long LastSyncTimeStamp;
}
