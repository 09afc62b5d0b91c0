using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Heroes;

/// <summary>Effect started on a monster the hero hits.</summary>
public sealed class SfxParam
{
    public EffectType HitEnemyEffectType;
}
