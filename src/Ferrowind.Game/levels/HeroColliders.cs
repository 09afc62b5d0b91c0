using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Game.Levels;

/// <summary>Tells whether a contact belongs to the main hero, as the level's gimmicks (teleporters, doors, activators) require.</summary>
public static class HeroColliders
{
    /// <summary>
    /// True when <paramref name="other"/> is on a layer of <paramref name="mask"/>, carries a collider marker whose
    /// owner still exists and is simulated here, and that owner is the main hero.
    /// </summary>
    public static bool IsMainHero(Collider other, LayerMask mask)
    {
        if (other == null || (mask.Value & (1 << other.GameObject.Layer)) == 0) return false;
        var owner = other.GetComponent<ColliderMarker>()?.Owner;
        if (owner == null || !owner.IsLocal) return false;
        var mainHero = WorldManager.Instance.HeroDirector?.GetMainHero();
        return mainHero != null && ReferenceEquals(owner, mainHero);
    }
}
