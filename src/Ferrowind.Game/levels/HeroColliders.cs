using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Heroes;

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
        if (HeroOf(other, mask) is not { IsLocal: true } hero) return false;
        var mainHero = WorldManager.Instance.HeroDirector?.GetMainHero();
        return mainHero != null && ReferenceEquals(hero, mainHero);
    }

    /// <summary>The hero whose collider <paramref name="other"/> is, when it lies on a layer of <paramref name="mask"/>; else null.</summary>
    public static Hero? HeroOf(Collider other, LayerMask mask)
    {
        if (other == null || (mask.Value & (1 << other.GameObject.Layer)) == 0) return null;
        return other.GetComponent<ColliderMarker>()?.Owner is Hero hero && hero != null ? hero : null;
    }
}
