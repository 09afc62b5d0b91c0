using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>The localisation table: text id to its row.</summary>
public sealed class DictionaryLocalize : SerializableDictionary<int, LocalizationInfo>;
