using Ferrowind.Engine.Input;
using Ferrowind.Game.Profile.SaveFile;

namespace Ferrowind.Game.Actors;

/// <summary>Per gamepad key code, the button name the control screens show.</summary>
public sealed class DictionayJoystickButtonName : SerializableDictionary<KeyCode, string>;
