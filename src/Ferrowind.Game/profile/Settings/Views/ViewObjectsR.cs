using Ferrowind.Engine.Assets;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Views;

/// <summary>
/// The asset-reference view table: a view template per object type (null where a kind has none), the spawn
/// markers by marker type, and each entry's design type for the wave spawner. Later content adds its entries.
/// </summary>
public sealed class ViewObjectsR : ISettingsAsset
{
    public const string File = "settings/view-objects.json";

    /// <summary>Display names of the entries; an aid for authors.</summary>
    public string[] ObjectNameList = [];

    /// <summary>Ids of the entries; an aid for authors.</summary>
    public string[] ObjectIdList = [];

    [JsonProperty(ItemConverterType = typeof(AssetReferenceJsonConverter))]
    public AssetReference?[] Objects = [];

    public Marker[] Markers = [];

    public ObjectDesignType[] Types = [];

    public void Validate(SettingsCheck check)
    {
        if (Types.Length != Objects.Length)
            check.Fail(nameof(Types), $"must hold one entry per entry of {nameof(Objects)} ({Objects.Length}, is {Types.Length})");
        for (var i = 0; i < Objects.Length; i++)
            if (Objects[i] is { } reference && string.IsNullOrWhiteSpace(reference.Key))
                check.Fail($"{nameof(Objects)}[{i}]", "must be a key or null");
        // The wave timer looks a spawn marker up by the object's type.
        if (Markers.Length != Objects.Length)
            check.Fail(nameof(Markers), $"must hold one entry per entry of {nameof(Objects)} ({Objects.Length}, is {Markers.Length})");
        for (var i = 0; i < Markers.Length; i++)
        {
            var marker = check.Element(nameof(Markers), i);
            marker.NotNull(nameof(Marker.Template), Markers[i].Template);
            marker.AtLeast(nameof(Marker.DurationTime), Markers[i].DurationTime, 0f);
        }
    }
}
