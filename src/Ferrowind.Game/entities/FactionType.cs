namespace Ferrowind.Game.Entities;

/// <summary>The sides of a fight, as flags so a trigger can react to both.</summary>
[Flags]
public enum FactionType : byte
{
    HERO = 1,
    MONSTER = 2,
}
