/*
 * Splits the DeviceServices bundle into separate container bindings, so a consumer can ask for one
 * service without the whole bundle. GameScene lists it first among its installers, and
 * FrontEndInstaller installs it ahead of its own bindings.
 */
using Ferrowind.Engine.Device;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Game.App;

/// <summary>Binds the device's services and the wall clock for the game scene.</summary>
public sealed class DeviceInstaller : Installer
{
    private readonly DeviceServices _device;
    private readonly IWallClock _clock;

    public DeviceInstaller(DeviceServices device, IWallClock clock)
    {
        _device = device;
        _clock = clock;
    }

    public override void InstallBindings()
    {
        // Both callers pass Time.WallClock here.
        Container.BindInstance(_clock);
        Container.BindInstance(_device.DataFolder);
        Container.BindInstance(_device.PlayerPrefs);
        Container.BindInstance(_device.Identity);
        Container.BindInstance(_device.Locale);
        Container.BindInstance(_device.Permissions);
        Container.BindInstance(_device.Application);
        Container.BindInstance(_device.Quit);
    }
}
