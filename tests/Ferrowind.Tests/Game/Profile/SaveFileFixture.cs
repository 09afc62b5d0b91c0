/*
 * Puts a save manager together over a given folder and exposes its data, file path and warnings.
 * The constructor already loads the file or creates it, so building a second fixture on the same
 * folder stands for a restart of the game.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Tests.Game.Profile;

/// <summary>A save manager with its holder on a scene object, over a temporary data folder.</summary>
internal sealed class SaveFileFixture
{
    public const string DeviceId = "device-under-test";

    // Test key material only; the game's own lives in its settings file.
    public static readonly SaveFileSettings Settings = SaveFileSettings.Create(
        true, "abcdefghijklmnop", "QRSTUVWXYZ012345", Enumerable.Range(0, 32).Reverse().ToArray());

    public SaveFileFixture(string folder, string deviceId = DeviceId, SaveFileSettings? settings = null)
    {
        Folder = new DataFolder(folder);
        var owner = new GameObject("save");
        Holder = owner.AddComponent<VornGameData>();
        Manager = owner.AddComponent<GameDataManager>();
        // Holder and Warn have to be set before Construct, which loads the file; a warning raised
        // during that load would otherwise not reach the list.
        Manager.Holder = Holder;
        Manager.Warn = Warnings.Add;
        Manager.Construct(settings ?? Settings, Folder, new ApplicationInfo("Ferrowind Test"), new FixedDevice(deviceId));
    }

    public DataFolder Folder { get; }

    public VornGameData Holder { get; }

    public GameDataManager Manager { get; }

    /// <summary>
    /// The initializer runs before the constructor body, so the list exists when its Add is handed
    /// to the manager.
    /// </summary>
    public List<string> Warnings { get; } = new();

    public VornSerializableGameData Data => Manager.Data<VornSerializableGameData>()!;

    public string FilePath => Manager.DataFileFullPath;

    public sealed class FixedDevice(string id) : IDeviceIdentity
    {
        public string DeviceUniqueIdentifier => id;
    }
}
