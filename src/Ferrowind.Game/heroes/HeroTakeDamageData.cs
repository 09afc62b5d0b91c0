using System.Numerics;

namespace Ferrowind.Game.Heroes;

/// <summary>A hit the hero took, for a display: where, how much, and whether it was critical or missed.</summary>
public sealed class HeroTakeDamageData
{
    public Vector3 Position;
    public int Damage;
    public bool IsCritical;
    public bool IsMiss;
}
