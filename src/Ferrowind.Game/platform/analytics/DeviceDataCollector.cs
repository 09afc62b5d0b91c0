namespace Ferrowind.Game.Platform.Analytics;

/// <summary>The device as the analytics see it: only the attribution service's id (empty here, never the install id).</summary>
public sealed class DeviceDataCollector(Adjust adjust)
{
    public string DeviceId => adjust.getAdid();
}
