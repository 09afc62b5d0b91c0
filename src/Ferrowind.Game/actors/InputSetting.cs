namespace Ferrowind.Game.Actors;

/// <summary>The input configuration.</summary>
public sealed class InputSetting
{
}
