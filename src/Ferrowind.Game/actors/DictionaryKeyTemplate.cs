using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Actors;

/// <summary>Per key code, the template of that key's icon.</summary>
public sealed class DictionaryKeyTemplate : SerializableDictionary<KeyCode, GameObject>;
