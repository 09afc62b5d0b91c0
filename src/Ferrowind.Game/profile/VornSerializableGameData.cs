using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Profile;

/// <summary>The saved game data the in-run code reads: input mode and aiming choice.</summary>
public class VornSerializableGameData
{
    public InputMode InputMode = InputMode.Mobile;

    /// <summary>Whether skills aim at the mouse direction.</summary>
    public bool SkillMouseDirection = true;

    public InputMode GetInputMode() => InputMode;

    public bool IsSkillMouseDrection() => SkillMouseDirection;
}
