using Ferrowind.Ecs;

namespace Game.Core;

/// <summary>The one buff a projectile or damage zone applies, condensed from its attack's modifier record.</summary>
public sealed class AttackBuffComponent : IComponent
{
    /// <summary>The buff kind, a BuffType value.</summary>
    public int Buff;

    /// <summary>How long the buff lasts, in seconds.</summary>
    public float Duration;

    /// <summary>Strength of the buff.</summary>
    public float Ratio;

    /// <summary>Whether the attack is a fast one.</summary>
    public bool IsFastAttack;

    /// <summary>Whether the attack purifies.</summary>
    public bool IsPurify;
}
