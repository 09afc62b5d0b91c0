using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui.Localization;

/// <summary>The localisation table: text id to its row.</summary>
public sealed class DictionaryLocalize : SerializableDictionary<int, LocalizationInfo>;
