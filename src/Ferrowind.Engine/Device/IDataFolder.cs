namespace Ferrowind.Engine.Device;

/// <summary>The game's persistent data folder and the files kept in it.</summary>
public interface IDataFolder
{
    /// <summary>Absolute path of the folder; it exists once the service is made.</summary>
    string Path { get; }

    /// <summary>Where the engine log is written.</summary>
    string LogFilePath { get; }

    /// <summary>The full path of a file directly in the folder; names with folders or ".." are refused.</summary>
    string PathOf(string fileName);

    bool Exists(string fileName);

    Stream OpenRead(string fileName);

    /// <summary>Creates the file, or empties it when it exists, for writing.</summary>
    Stream Create(string fileName);

    /// <summary>Deletes the file when it exists.</summary>
    void Delete(string fileName);

    /// <summary>Writes the whole text to a temporary file, then renames it over the file, so a crash leaves the old or the new text, never half of one.</summary>
    void WriteAllTextAtomically(string fileName, string text);
}
