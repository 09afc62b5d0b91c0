using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The effect the ghost's hits start on their victims.</summary>
public sealed class GhostSfxParam
{
    public EffectType HitEnemyEffectType = EffectType.DamageFeedback_Fire;

    public GhostSfxParam Clone() => (GhostSfxParam)MemberwiseClone();
}
