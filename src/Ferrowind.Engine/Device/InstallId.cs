namespace Ferrowind.Engine.Device;

/// <summary>
/// A random identifier made on first start and kept in the data folder, standing in for a phone's
/// device identifier. It is read back as stored, so saves bound to it stay valid.
/// </summary>
public sealed class InstallId : IDeviceIdentity
{
    public const string FileName = "install-id";

    public InstallId(IDataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string? stored = folder.Exists(FileName) ? File.ReadAllText(folder.PathOf(FileName)).Trim() : null;
        if (string.IsNullOrEmpty(stored))
        {
            stored = Guid.NewGuid().ToString("N");
            folder.WriteAllTextAtomically(FileName, stored);
        }
        DeviceUniqueIdentifier = stored;
    }

    public string DeviceUniqueIdentifier { get; }

    // Kept out of logs and exception texts that print objects.
    public override string ToString() => nameof(InstallId);
}
