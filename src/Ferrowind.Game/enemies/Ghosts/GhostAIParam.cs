using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>Whom a ghost looks for, and how a blind ghost wanders.</summary>
public sealed class GhostAIParam
{
    /// <summary>Radius around the ghost in which it looks for a monster; also how far from its owner it chases one.</summary>
    public float SearchRange = 10f;

    /// <summary>Radius around the nearest monster in which a blind ghost picks its next point.</summary>
    public float BlindRange = 10f;

    /// <summary>A blind ghost wanders through the monsters with its attack always on until its lifetime ends.</summary>
    public bool Blind;

    /// <summary>Written into every attack of the ghost.</summary>
    public ElementType GhostElementType;

    public GhostAIParam Clone() => (GhostAIParam)MemberwiseClone();
}
