using Ferrowind.Engine.Input;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Ui;

/// <summary>Per key code, the picture of that key.</summary>
public sealed class KeyCodeMap : SerializableDictionary<KeyCode, IconSprite>;
