using System.Text;

namespace Ferrowind.Engine.Device;

/// <summary>
/// The persistent data folder. The host passes its path (tests pass a temporary folder); the default
/// is <c>$XDG_DATA_HOME/ferrowind</c>, else <c>~/.local/share/ferrowind</c>.
/// </summary>
public sealed class DataFolder : IDataFolder
{
    public const string FolderName = "ferrowind";

    public const string LogFileName = "ferrowind.log";

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string LogFilePath => PathOf(LogFileName);

    /// <summary>The default folder for this user, from the given environment (the process's when null).</summary>
    public static string DefaultPath(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? dataHome = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative value, as if it were unset.
        if (string.IsNullOrWhiteSpace(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
        {
            string? home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = System.IO.Path.Combine(home, ".local", "share");
        }
        return System.IO.Path.Combine(dataHome, FolderName);
    }

    /// <summary>
    /// Makes sure the folder at <paramref name="path"/> can hold the game's data before anything opens a file in it:
    /// it is made when missing (<paramref name="created"/> then names it), and a file is
    /// written and removed in it. Returns null when it is usable, else one line naming the path and the reason.
    /// </summary>
    public static string? Prepare(string path, out string? created)
    {
        created = null;
        if (string.IsNullOrWhiteSpace(path)) return "The data folder path is empty.";
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"Data folder \"{path}\": not a usable path ({e.Message}).";
        }

        if (File.Exists(full)) return $"Data folder \"{full}\": is a file, not a folder.";
        if (!Directory.Exists(full))
        {
            // The first ancestor that exists must be a folder; a file on the way can never hold one.
            string? parent = System.IO.Path.GetDirectoryName(full);
            while (parent is not null && !Directory.Exists(parent))
            {
                if (File.Exists(parent)) return $"Data folder \"{full}\": \"{parent}\" is a file, not a folder.";
                parent = System.IO.Path.GetDirectoryName(parent);
            }
            try
            {
                Directory.CreateDirectory(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"Data folder \"{full}\": cannot be made ({e.Message.TrimEnd('.')}).";
            }
            created = full;
        }

        string probe = System.IO.Path.Combine(full, ".write-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            _ = Directory.GetFiles(full, LogFileName);
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Data folder \"{full}\": cannot be written, so nothing would be saved ({e.Message.TrimEnd('.')}).";
        }
        return null;
    }

    public string PathOf(string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (fileName != System.IO.Path.GetFileName(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(System.IO.Path.GetInvalidFileNameChars()) >= 0)
        {
            throw new ArgumentException($"\"{fileName}\" is not a plain file name in the data folder.", nameof(fileName));
        }
        return System.IO.Path.Combine(Path, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public Stream OpenRead(string fileName) => File.OpenRead(PathOf(fileName));

    public Stream Create(string fileName) => File.Create(PathOf(fileName));

    public void Delete(string fileName)
    {
        string path = PathOf(fileName);
        if (File.Exists(path)) File.Delete(path);
    }

    public void WriteAllTextAtomically(string fileName, string text) =>
        AtomicFile.Write(PathOf(fileName), Encoding.UTF8.GetBytes(text));
}
