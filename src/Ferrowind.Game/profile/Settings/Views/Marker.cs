using Ferrowind.Engine.Assets;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Views;

/// <summary>A kind of spawn marker: its name, how long it shows, and its view.</summary>
public sealed class Marker
{
    public string Name = "";

    /// <summary>Seconds the marker is shown.</summary>
    public float DurationTime;

    [JsonConverter(typeof(AssetReferenceJsonConverter))]
    public AssetReference? Template;
}
