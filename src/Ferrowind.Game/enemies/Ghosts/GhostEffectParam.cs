using Ferrowind.Game.Combat;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>The effects a ghost's view starts: while it idles, when it strikes, when it vanishes.</summary>
public sealed class GhostEffectParam
{
    public EffectType FlyEffectType = EffectType.Invalid;
    public EffectType AttackEffectType = EffectType.Invalid;
    public EffectType VanishEffectType = EffectType.Invalid;

    public GhostEffectParam Clone() => (GhostEffectParam)MemberwiseClone();
}
