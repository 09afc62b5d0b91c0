namespace Ferrowind.Game.Profile.SaveFile;

public static class DictionaryMapTemplateSaveDataExtensions
{
    /// <summary>GUID text (any standard form) → count, as GUIDs; bad or repeated GUIDs fail.</summary>
    public static Dictionary<Guid, int> ToMap(this DictionaryMapTemplateSaveData stored)
    {
        var map = new Dictionary<Guid, int>(stored.Count);
        foreach (var (text, count) in stored) map.Add(Guid.Parse(text), count);
        return map;
    }

    /// <summary>Each GUID in the 36-character lower-case form.</summary>
    public static DictionaryMapTemplateSaveData ToSaveData(this Dictionary<Guid, int> map)
    {
        var stored = new DictionaryMapTemplateSaveData();
        foreach (var (guid, count) in map) stored.Add(guid.ToString("D"), count);
        return stored;
    }
}
