using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Device;

/// <summary>
/// The device services of one process, made over a data folder and handed to the loop the program runs (a
/// module of that loop). Installers bind these objects; tests make their own over a temporary folder or substitute
/// single services.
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

    /// <summary>The services of the current loop (null outside every loop or before any were handed in); setting needs a running loop.</summary>
    public static DeviceServices? Current
    {
        get => GameLoop.Current?.Modules.Find<DeviceServices>();
        set => GameLoop.RequireCurrent().Modules.Set(value);
    }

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
