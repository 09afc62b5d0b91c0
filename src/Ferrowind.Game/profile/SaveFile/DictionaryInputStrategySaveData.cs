using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DictionaryInputStrategySaveData : SerializableDictionary<KeyAction, KeyCodeData>;
