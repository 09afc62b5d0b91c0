using Newtonsoft.Json;

namespace Ferrowind.Game.Levels.Elements;

/// <summary>A volume that detects heroes; the plain record keeps the kind it was stored with.</summary>
public class RangeElement : IMapElement
{
    /// <summary>The kind stored with the record.</summary>
    [JsonProperty(nameof(Type))]
    internal MapElementType _type;

    [JsonIgnore]
    public virtual MapElementType Type => _type;
}
