namespace Ferrowind.Engine.Device;

/// <summary>The identifier of this installation, which save files are bound to. Never log or show it.</summary>
public interface IDeviceIdentity
{
    string DeviceUniqueIdentifier { get; }
}
