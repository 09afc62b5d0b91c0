using Newtonsoft.Json;

namespace Ferrowind.Game.Ui;

/// <summary>A text id with the text shown when the localisation table has nothing for it.</summary>
public sealed class LocalizeText
{
    [JsonProperty("Id")] private int _id;
    [JsonProperty("DefaultText")] private string _defaultText = "";

    public LocalizeText()
    {
    }

    public LocalizeText(int id, string defaultText)
    {
        _id = id;
        _defaultText = defaultText;
    }

    [JsonIgnore]
    public int Id => _id;

    [JsonIgnore]
    public string DefaultText => _defaultText;

    /// <summary>Until the localisation table is wired, the default text.</summary>
    [JsonIgnore]
    public string Text => _defaultText;
}
