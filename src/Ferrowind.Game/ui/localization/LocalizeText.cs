using Newtonsoft.Json;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>
/// A text id with the text shown when the localisation table has nothing for it. The text is resolved on the first
/// read and kept until <see cref="ResetCache"/>: a record read before the localization manager exists keeps its
/// default text.
/// </summary>
public sealed class LocalizeText
{
    [JsonProperty("Id")] private int _id;
    [JsonProperty("DefaultText")] private string _defaultText = "";
    [JsonIgnore] private string? _cacheText;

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

    /// <summary>The table's text in the current language, else the default text.</summary>
    [JsonIgnore]
    public string Text => _cacheText ??= LocalizationManager.Exist && LocalizationManager.Instance!.TryGetLocalizeText(_id, out var text)
        ? text
        : _defaultText;

    /// <summary>Forgets the resolved text; the next read resolves it again.</summary>
    public void ResetCache() => _cacheText = null;
}
