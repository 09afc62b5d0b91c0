namespace Ferrowind.Engine.Device;

/// <summary>
/// Replaces a file so a crash mid-write leaves either the old file or the new one, never a torn mix:
/// the bytes go to a temporary file beside it, reach the disk, and the temporary file is renamed over the target.
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
