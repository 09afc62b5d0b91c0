using Ferrowind.Engine.Input;

namespace Ferrowind.Game.Actors;

/// <summary>Key bindings and the short labels keys are shown with.</summary>
public class CustomInputSetting
{
    public const string File = "settings/custom-input.json";

    /// <summary>Short display labels by key (for example "Esc" for Escape).</summary>
    public Dictionary<KeyCode, string> Abbreviations = new();

    /// <summary>The gamepad buttons by the names of the input actions they stand for, in map order.</summary>
    public List<KeyValuePair<KeyCode, string>> JoystickActions = new();

    public string ToText(KeyCode code) => Abbreviations.TryGetValue(code, out var text) ? text : code.ToString();

    /// <summary>The action name of a gamepad button; empty for a button without one.</summary>
    public string KeyCodeToRewirdAction(KeyCode code)
    {
        foreach (var pair in JoystickActions)
            if (pair.Key == code)
                return pair.Value;
        return string.Empty;
    }

    /// <summary>Every gamepad button of the map, in map order, as a new list.</summary>
    public List<KeyCode> GetAllJoystickKeyCode()
    {
        var codes = new List<KeyCode>(JoystickActions.Count);
        foreach (var pair in JoystickActions)
            codes.Add(pair.Key);
        return codes;
    }

    /// <summary>The first button, in map order, standing for the action; None when no button does.</summary>
    public KeyCode RewirdActionToKeyCode(string action)
    {
        foreach (var pair in JoystickActions)
            if (pair.Value == action)
                return pair.Key;
        return KeyCode.None;
    }
}
