namespace Ferrowind.Game.Framework.World.Audio;

/// <summary>The three mixer groups sounds play in.</summary>
public enum AudioGroup
{
    Music = 0,
    Effect = 1,
    UI = 2,
}
