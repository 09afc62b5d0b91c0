/*
 * Maps an action to its bound keys; FindFault rejects null entries.
 */
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Profile.SaveFile;

public sealed class DictionaryInputStrategySaveData : SerializableDictionary<KeyAction, KeyCodeData>;
