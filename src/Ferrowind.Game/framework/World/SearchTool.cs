/*
 * Answers who is near a point and which actor an id or entity belongs to, by scanning the lists
 * that the directors on WorldManager.Instance hand out. Each query reads its list anew and nothing
 * is remembered between calls, so a missing director simply yields no match. The searches filter
 * with Usable or Alive, then compare ground distance with a squared range; the identity lookups go
 * through WithId and WithEntity and ignore distance. Queries with several results append to the
 * caller's list and never clear it.
 */
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Levels;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Ghosts;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Game.Framework.World;

/// <summary>
/// Target queries over the registries the world hub holds. Distances are compared squared; the
/// nearest candidate is kept with a strict less-than, so on a tie the earlier-registered one wins,
/// and a candidate exactly at the outer range is out.
/// </summary>
public static class SearchTool
{
    /// <summary>
    /// These three lists are shared by all calls made without a director, so they must stay empty:
    /// an entry added to one would turn up in later queries.
    /// </summary>
    private static readonly List<Hero> NoHeroes = new();
    private static readonly List<EnemyBase> NoEnemies = new();
    private static readonly List<Ghost> NoGhosts = new();

    private static List<Hero> Heroes => WorldManager.Instance.HeroDirector?.GetAllHeros() ?? NoHeroes;

    private static List<EnemyBase> Enemies => WorldManager.Instance.EnemyDirector?.GetAllEnemies() ?? NoEnemies;

    private static List<Ghost> Ghosts => WorldManager.Instance.GhostDirector?.GetAllGhosts() ?? NoGhosts;

    /// <summary>
    /// Height is dropped: (0,0,0) and (3,10,4) give 9 + 16 = 25. The result is squared, so it has
    /// to be compared with a squared range, never with the range itself.
    /// </summary>
    private static float GroundDistanceSqr(Vector3 a, Vector3 b)
    {
        var d = a - b;
        return d.X * d.X + d.Z * d.Z;
    }

    private static bool Usable(ActorEntity actor) => !actor.IsDestroyed;

    /// <summary>
    /// The destroyed test comes first, so the status of a destroyed actor is not read.
    /// </summary>
    private static bool Alive(ActorEntity actor) => Usable(actor) && actor.ActorStatus == ActorStatus.Alive;

    /// <summary>
    /// The enemy's closest hero: its cached target when that hero is still alive and within range,
    /// otherwise the nearest alive and prepared hero by ground distance.
    /// </summary>
    public static Hero? SearchClosestHero(EnemyBase enemy, float searchRange)
    {
        var r2 = searchRange * searchRange;
        // The property asks the director on each access; the local makes the cached-target pass
        // and the full search run over the same list.
        var heroes = Heroes;
        // A valid cached target wins even over a nearer hero: with range 10, a cached hero at 8 is
        // returned although another stands at 3. It is looked up by id in the current list, so a
        // target that has left the list is ignored, and IsPrepared is not asked of it.
        if (WorldManager.Instance.EnemyDirector is { } director
            && director.FindClosestTargetInfoCache(enemy, out var info) && info?.TargetActor is { } cached)
        {
            foreach (var hero in heroes)
            {
                if (Alive(hero) && hero.UniqueId == cached.UniqueId)
                {
                    if (GroundDistanceSqr(enemy.Transform.Position, hero.Transform.Position) < r2)
                        return hero;
                    // The cached hero is out of range. Only this loop ends; the full search below
                    // applies the same limit and may still find another hero.
                    break;
                }
            }
        }

        Hero? best = null;
        // Starting from the squared range lets one comparison serve as both range limit and
        // nearest test; with nobody inside, the result stays null.
        var bestDistance = r2;
        var position = enemy.Transform.Position;
        foreach (var hero in heroes)
        {
            if (!Alive(hero) || !hero.IsPrepared())
                continue;
            var distance = GroundDistanceSqr(position, hero.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = hero;
            }
        }
        return best;
    }

    /// <summary>The nearest other hero, whatever its state.</summary>
    public static Hero? SearchClosestHero(Hero hero, float searchRange)
    {
        Hero? best = null;
        var bestDistance = searchRange * searchRange;
        var position = hero.Transform.Position;
        foreach (var other in Heroes)
        {
            // The hero would win its own search at distance 0, so it is skipped by reference. Dead
            // or unprepared heroes remain candidates, destroyed ones do not.
            if (ReferenceEquals(other, hero) || !Usable(other))
                continue;
            var distance = GroundDistanceSqr(position, other.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = other;
            }
        }
        return best;
    }

    /// <summary>
    /// Dead heroes count as long as they are not destroyed, and so does a hero standing exactly at
    /// the position.
    /// </summary>
    public static int SearchClosestHeroCount(Vector3 position, float searchRange)
    {
        var r2 = searchRange * searchRange;
        var count = 0;
        foreach (var hero in Heroes)
        {
            if (Usable(hero) && GroundDistanceSqr(position, hero.Transform.Position) < r2)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Nothing is excluded here; to leave particular actors out, call the longer overload with
    /// exclusions.
    /// </summary>
    public static ActorEntity? SearchClosestEnemy(ActorEntity actor, float searchRange) =>
        SearchClosestEnemy(actor.Transform.Position, 0f, searchRange, null);

    /// <summary>The nearest alive, enabled enemy with minRange² ≤ d² &lt; maxRange², skipping the exclusions.</summary>
    public static ActorEntity? SearchClosestEnemy(Vector3 centre, float minRange, float maxRange, IReadOnlyList<ActorEntity>? exclusions)
    {
        var min2 = minRange * minRange;
        var bestDistance = maxRange * maxRange;
        ActorEntity? best = null;
        foreach (var enemy in Enemies)
        {
            if (!Alive(enemy) || !enemy.Enabled || IsExcluded(enemy, exclusions))
                continue;
            var distance = GroundDistanceSqr(centre, enemy.Transform.Position);
            // With a ring of 2 to 5 the test is 4 ≤ d² < 25: an enemy at exactly 2 qualifies, one
            // at exactly 5 does not.
            if (distance >= min2 && distance < bestDistance)
            {
                bestDistance = distance;
                best = enemy;
            }
        }
        return best;
    }

    /// <summary>The nearest alive, enabled enemy that can see the hero.</summary>
    public static ActorEntity? SearchClosestEnemyInsight(Hero hero, float maxRange)
    {
        var bestDistance = maxRange * maxRange;
        ActorEntity? best = null;
        var position = hero.Transform.Position;
        foreach (var enemy in Enemies)
        {
            // The check runs from enemy to hero and returns true when no obstacle is hit. The
            // offset 0.5 is not 0, so the configured one is not used.
            if (!Alive(enemy) || !enemy.Enabled || !MathTool.CheckLineOfSight(enemy, hero, 0.5f))
                continue;
            var distance = GroundDistanceSqr(position, enemy.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = enemy;
            }
        }
        return best;
    }

    /// <summary>Up to maxCount enemies, nearest first (the earlier registered first at equal distance), each once; the caller's exclusions stay as they were.</summary>
    public static void SearchClosestEnemies(
        Vector3 centre, float minRange, float maxRange, IReadOnlyList<ActorEntity>? exclusions, int maxCount, List<ActorEntity> result)
    {
        if (maxCount <= 0)
            return;
        // One pass keeping the nearest so far in order, in the caller's list after what it already holds.
        var start = result.Count;
        var min2 = minRange * minRange;
        var max2 = maxRange * maxRange;
        foreach (var enemy in Enemies)
        {
            if (!Alive(enemy) || !enemy.Enabled || IsExcluded(enemy, exclusions))
                continue;
            var distance = GroundDistanceSqr(centre, enemy.Transform.Position);
            if (distance < min2 || distance >= max2)
                continue;
            // Walks back only past strictly farther entries, so equals keep registration order. It
            // stops at start, leaving the caller's earlier entries untouched.
            var at = result.Count;
            while (at > start && GroundDistanceSqr(centre, result[at - 1].Transform.Position) > distance)
                at--;
            // With maxCount 2 and squared distances 4 and 9 kept, a new 9 lands at place 2 and is
            // dropped, while a new 1 goes in front and the old 9 is removed below.
            if (at - start >= maxCount)
                continue;
            result.Insert(at, enemy);
            if (result.Count - start > maxCount)
                result.RemoveAt(result.Count - 1);
        }
    }

    /// <summary>Every alive, non-excluded enemy in the ring, in registration order; disabled ones count.</summary>
    public static void SearchEnemyInRange(
        Vector3 centre, float minRange, float maxRange, IReadOnlyList<ActorEntity>? exclusions, List<ActorEntity> result)
    {
        var min2 = minRange * minRange;
        var max2 = maxRange * maxRange;
        foreach (var enemy in Enemies)
        {
            if (!Alive(enemy) || IsExcluded(enemy, exclusions))
                continue;
            var distance = GroundDistanceSqr(centre, enemy.Transform.Position);
            if (distance >= min2 && distance < max2)
                result.Add(enemy);
        }
    }

    /// <summary>The first registered guard, whatever its distance.</summary>
    public static ActorEntity? SearchClosestGuard(EnemyBase? enemy)
    {
        var guards = WorldManager.Instance.GuardDirector?.GetAllGuards();
        return guards is { Count: > 0 } ? guards[0] : null;
    }

    /// <summary>
    /// Height counts here: (0,0,0) and (3,10,4) are 125 apart squared, outside a range of 6,
    /// whereas IsInRange2D sees 25 &lt; 36 and accepts them.
    /// </summary>
    public static bool IsInRange(Vector3 a, Vector3 b, float range) => Vector3.DistanceSquared(a, b) < range * range;

    public static bool IsInRange2D(Vector3 a, Vector3 b, float range) => GroundDistanceSqr(a, b) < range * range;

    /// <summary>Both bounds exclusive.</summary>
    public static bool IsInRange2D(Vector3 a, Vector3 b, float minRange, float maxRange)
    {
        // Unlike the ring searches, a point exactly at minRange is out; with minRange 0, two
        // points on the same ground spot fail.
        var distance = GroundDistanceSqr(a, b);
        return distance > minRange * minRange && distance < maxRange * maxRange;
    }

    /// <summary>How many active, enabled monsters the owner has spawned.</summary>
    public static int FindSameOwnerActorNumber(CoreEntity? owner, ActorType type)
    {
        // Monster and Boss lead to the same count over the whole enemy list; other types give 0.
        if (owner is null || (type != ActorType.Monster && type != ActorType.Boss))
            return 0;
        var count = 0;
        foreach (var enemy in Enemies)
        {
            if (Usable(enemy) && enemy.IsActiveAndEnabled && SpawnedBy(enemy.Entity, owner))
                count++;
        }
        return count;
    }

    public static ActorEntity? FindActor(CoreEntity? owner, ActorType type)
    {
        if (owner is null)
            return null;
        return type switch
        {
            ActorType.Hero => WithEntity(Heroes, owner),
            ActorType.Monster or ActorType.Boss => WithEntity(Enemies, owner),
            ActorType.Ghost => WithEntity(Ghosts, owner),
            _ => null,
        };
    }

    /// <summary>
    /// Id 0 means no actor. Bullets can be found by id, but the entity overload returns null for
    /// them.
    /// </summary>
    public static ActorEntity? FindActor(uint actorId, ActorType type)
    {
        if (actorId == 0)
            return null;
        return type switch
        {
            ActorType.Hero => WithId(Heroes, actorId),
            ActorType.Monster or ActorType.Boss => WithId(Enemies, actorId),
            ActorType.Bullet => FindBulletActor(actorId),
            ActorType.Ghost => WithId(Ghosts, actorId),
            _ => null,
        };
    }

    public static Bullet? FindBulletActor(uint actorId)
    {
        if (actorId == 0)
            return null;
        var bullets = WorldManager.Instance.BulletDirector?.GetAllBullets();
        return bullets is null ? null : WithId(bullets, actorId);
    }

    private static T? WithId<T>(List<T> actors, uint actorId) where T : ActorEntity
    {
        foreach (var actor in actors)
        {
            if (Usable(actor) && actor.UniqueId == actorId)
                return actor;
        }
        return null;
    }

    /// <summary>
    /// Matches by reference, and a destroyed entity's object may be handed out again, so the owner
    /// passed in must still be alive.
    /// </summary>
    private static T? WithEntity<T>(List<T> actors, CoreEntity owner) where T : ActorEntity
    {
        foreach (var actor in actors)
        {
            if (Usable(actor) && ReferenceEquals(actor.Entity, owner))
                return actor;
        }
        return null;
    }

    public static GameObject? FindSceneObject(CoreEntity? owner, ActorType type) => FindActor(owner, type)?.GameObject;

    /// <summary>
    /// The component's presence is tested before its owner is read.
    /// </summary>
    private static bool SpawnedBy(CoreEntity? entity, CoreEntity owner) =>
        entity is not null && entity.hasLogicSpawnActor && ReferenceEquals(entity.logicSpawnActor.OwnerEntity, owner);

    /// <summary>
    /// Compares ids, not references; a null or empty list excludes nobody.
    /// </summary>
    private static bool IsExcluded(ActorEntity enemy, IReadOnlyList<ActorEntity>? exclusions)
    {
        if (exclusions is null)
            return false;
        for (var i = 0; i < exclusions.Count; i++)
        {
            if (exclusions[i].UniqueId == enemy.UniqueId)
                return true;
        }
        return false;
    }
}
