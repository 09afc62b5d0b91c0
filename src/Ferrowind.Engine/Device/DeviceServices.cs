using Ferrowind.Engine.Diagnostics;

namespace Ferrowind.Engine.Device;

/// <summary>
/// The device services of one process, made by the host over a data folder. Installers bind these
/// objects; tests make their own over a temporary folder or substitute single services.
/// </summary>
public sealed class DeviceServices
{
    public DeviceServices(
        IDataFolder dataFolder,
        IPlayerPrefs playerPrefs,
        IDeviceIdentity identity,
        ISystemLocale locale,
        IPermissions permissions,
        IApplicationInfo application,
        IApplicationQuit quit)
    {
        DataFolder = dataFolder;
        PlayerPrefs = playerPrefs;
        Identity = identity;
        Locale = locale;
        Permissions = permissions;
        Application = application;
        Quit = quit;
    }

    /// <summary>The services of the running host; set by the host at start-up.</summary>
    public static DeviceServices? Current { get; set; }

    public IDataFolder DataFolder { get; }

    public IPlayerPrefs PlayerPrefs { get; }

    public IDeviceIdentity Identity { get; }

    public ISystemLocale Locale { get; }

    public IPermissions Permissions { get; }

    public IApplicationInfo Application { get; }

    public IApplicationQuit Quit { get; }

    /// <summary>Sends the engine log to the log file in the data folder as well.</summary>
    public void OpenEngineLog() => EngineLog.OpenFile(DataFolder.LogFilePath);

    /// <summary>The desktop set over the given folder (the user's default data folder when null).</summary>
    public static DeviceServices Create(string? dataFolderPath = null, Func<string, string?>? environment = null)
    {
        var folder = new DataFolder(dataFolderPath ?? Device.DataFolder.DefaultPath(environment));
        return new DeviceServices(
            folder,
            new JsonPlayerPrefs(folder),
            new InstallId(folder),
            new EnvironmentLocale(environment),
            new GrantedPermissions(),
            new ApplicationInfo(),
            new ApplicationQuit());
    }
}
