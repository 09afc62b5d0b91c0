using Ferrowind.Engine.Input;

namespace Ferrowind.Game.Actors;

/// <summary>Key bindings and the short labels keys are shown with.</summary>
public class CustomInputSetting
{
    /// <summary>Short display labels by key (for example "Esc" for Escape).</summary>
    public Dictionary<KeyCode, string> Abbreviations = new();

    public string ToText(KeyCode code) => Abbreviations.TryGetValue(code, out var text) ? text : code.ToString();
}
