using Ferrowind.Ecs;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Game.Core;

/// <summary>The attack values a spawn request gave the actor.</summary>
[Core]
public sealed class LogicAttackDataComponent : IComponent
{
    /// <summary>Hurt value.</summary>
    public int HurtValue;

    /// <summary>Hurt value before modifiers.</summary>
    public int HurtValueBase;

    /// <summary>Delay before the hit lands, in seconds.</summary>
    public float HurtDelay;

    /// <summary>Heal value.</summary>
    public int HealValue;

    /// <summary>Scale of the attack.</summary>
    public float AttackScale;

    /// <summary>Whether the attack is a fast one.</summary>
    public bool IsFastAttack;

    /// <summary>Hit-stop time, in seconds.</summary>
    public float FreezeAnimTime;

    /// <summary>Long hit-stop time, in seconds.</summary>
    public float FreezeAnimTimeLong;

    /// <summary>Copy of the request's modifier record, or null.</summary>
    public AttackBuff? AttackBuff;
}
