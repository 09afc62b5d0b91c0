using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Combat;

/// <summary>The effects of a projectile: its trail, and what plays where it ends, strikes or passes through.</summary>
public class BulletView : Behaviour
{
    public EffectType FlyEffectType { get; set; }
    public float FlyDelayDestroy { get; set; }
    public EffectType VanishEffectType { get; set; }
    public EffectType AttackedEffectType { get; set; }
    public EffectType PenetrateEffectType { get; set; }
    public EffectType AttackEnvEffectType { get; set; }
}
