namespace Ferrowind.Engine.Device;

/// <summary>
/// Copies of damaged files, kept so that a second fault does not destroy the copy of the first: the newest under
/// the backup's own name, the two before it under that name with ".1" and ".2", the oldest dropped.
/// </summary>
public static class BackupCopies
{
    /// <summary>How many copies are kept.</summary>
    public const int Kept = 3;

    /// <summary>The copies' paths, newest first (those that exist and those that may come).</summary>
    public static IReadOnlyList<string> Paths(string backupPath) =>
        Enumerable.Range(0, Kept).Select(i => i == 0 ? backupPath : $"{backupPath}.{i}").ToArray();

    /// <summary>Keeps <paramref name="bytes"/> as the newest copy, moving the older ones one place down.</summary>
    public static void Write(string backupPath, ReadOnlySpan<byte> bytes)
    {
        var paths = Paths(backupPath);
        for (var i = paths.Count - 1; i > 0; i--)
        {
            if (File.Exists(paths[i - 1])) File.Move(paths[i - 1], paths[i], overwrite: true);
        }
        AtomicFile.Write(backupPath, bytes);
    }

    /// <summary>Keeps a byte copy of the file at <paramref name="sourcePath"/> as the newest copy.</summary>
    public static void Copy(string sourcePath, string backupPath) => Write(backupPath, File.ReadAllBytes(sourcePath));
}
