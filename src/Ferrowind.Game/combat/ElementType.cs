namespace Ferrowind.Game.Combat;

/// <summary>Element of a zone's strike, written into its attack buff.</summary>
public enum ElementType : byte
{
    Normal = 0,
    Fire = 1,
    Ice = 2,
    Earth = 3,
    Wind = 4,
    Thunder = 5,
}
