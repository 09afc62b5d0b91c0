namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>A record the save file holds, owned by the device named in <see cref="Key"/>.</summary>
public abstract class GameSerializableData
{
    /// <summary>The identifier of the device that owns the record.</summary>
    public string Key { get; set; } = "Zero";

    /// <summary>Restores the defaults; <see cref="Key"/> stays.</summary>
    public abstract void Reset();

    /// <summary>Restores what can still be read from damaged text when it names this device.</summary>
    public abstract void TryToRecoverImportantData(XmlSaver saver, string xml, bool skipDeviceCheck);

    /// <summary>
    /// The first member of a freshly read record that breaks its shape (a missing member, an array of the
    /// wrong length), as "path: problem"; none when the record is sound. A read record with a fault is treated
    /// as a damaged file.
    /// </summary>
    public virtual string? FindFault() => null;

    /// <summary>
    /// Puts the members of a read record that is sound in shape but holds what this version never writes (a
    /// member the file marked nil, an array with entries to spare, a value below its domain) back to their
    /// defaults, naming each in <paramref name="problems"/>; <paramref name="xml"/> is the text it was read from.
    /// </summary>
    public virtual void Repair(string xml, List<string> problems)
    {
    }
}
