namespace Ferrowind.Game.Framework.World;

/// <summary>The kind of the current run.</summary>
public enum GameModeR
{
    Undefined = 0,
    Adventure = 1,
    Survive = 2,
}
