using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Levels;

/// <summary>Heroes for the level gimmicks' tests: a small kinematic body on the hero layer whose collider names its hero.</summary>
internal static class LevelHeroes
{
    public const int Layer = 11;

    public static (Hero Hero, Rigidbody Body) Spawn(HeroDirector director, Vector3 at)
    {
        var go = new GameObject("hero") { Layer = Layer };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var hero = go.AddComponent<Hero>();
        hero.Entity = TestEntities.NewCoreEntity();
        go.AddComponent<ColliderMarker>().Owner = hero;
        director.Register(hero);
        return (hero, body);
    }

    /// <summary>Puts the body there at once, for the next physics step.</summary>
    public static void Move(Rigidbody body, Vector3 to)
    {
        body.Transform.Position = to;
        body.Position = to;
    }
}
