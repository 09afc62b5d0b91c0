using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>An actor's attack side: arms and releases its attacks. Actors reset it when their logic resets.</summary>
public class AttackHandler : Behaviour
{
    /// <summary>Forgets every pending attack.</summary>
    public virtual void Reset()
    {
    }
}

/// <summary>An actor's victim side: gathers the hits it takes into one damage result per update.</summary>
public class DamageHandler : Behaviour
{
    /// <summary>Forgets every pending hit and the merged result.</summary>
    public virtual void Reset()
    {
    }
}

/// <summary>What one attack carries to its victim.</summary>
public class AttackData
{
}

/// <summary>What one or more hits did to their victim.</summary>
public class DamageResult
{
}
