using Ferrowind.Engine.Device;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.SaveFile;
using Ferrowind.Game.Profile.Settings;

// Saves the game's save file over and over until it is killed; the crash-safety test kills it mid-write.
// Arguments: data folder, device identifier, product name.
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: Ferrowind.SaveProbe <data folder> <device id> <product name>");
    return 2;
}

using var host = new HeadlessHost();
var settings = new SettingsLoader(SettingsLoader.DefaultContentRoot).Load<SaveFileSettings>(SaveFileSettings.File);
var owner = new GameObject("save");
var holder = owner.AddComponent<VornGameData>();
var manager = owner.AddComponent<GameDataManager>();
manager.Holder = holder;
manager.Construct(settings, new DataFolder(args[0]), new ApplicationInfo(args[2]), new Device(args[1]));
var data = manager.Data<VornSerializableGameData>()!;
Console.WriteLine("saving");
Console.Out.Flush();
for (var round = 0; ; round++)
{
    // A record that grows keeps every write a little different in length.
    data.SetMapLevelIndex((HeroCategory)(round % 5), round);
    data.GetCompletedHeroDificulty()[(HeroCategory)(round % 5)] = (byte)(round % 3);
    manager.Save();
}

internal sealed class Device(string id) : IDeviceIdentity
{
    public string DeviceUniqueIdentifier => id;
}
