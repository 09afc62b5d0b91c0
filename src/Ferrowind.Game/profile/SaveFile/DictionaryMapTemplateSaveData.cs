namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>Map-template GUID text → count.</summary>
public sealed class DictionaryMapTemplateSaveData : SerializableDictionary<string, int>;
