using Ferrowind.Game.Enemies;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.App;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Levels;
using Ferrowind.Tests.Game.App;
using Ferrowind.Tests.Game.Combat;

namespace Ferrowind.Tests.Game.Heroes;

/// <summary>
/// The game scene with the run started for one hero on the stand-in level: the real hero view, controller, machine
/// and pipeline; monsters are combat test targets registered with the enemy director.
/// </summary>
internal sealed class HeroScene : IDisposable
{
    public readonly GameSceneFixture Scene;

    /// <summary>The seed a scene plays with unless a test gives its own: an unseeded run would roll its dodges, critical
    /// hits and drops differently on every run.</summary>
    public const int DefaultSeed = 1;

    public HeroScene(string hero, Ferrowind.Engine.Hosting.IHostBackend? backend = null, int? seed = DefaultSeed)
    {
        Scene = new GameSceneFixture(launch: new GameLaunch(Hero: hero, Seed: seed), backend: backend);
        Scene.SettleRun();
        // The stand-in level's waves bring real monsters, which the idle hero would attack; these tests place their own targets.
        var level = Scene.Contexts.map.levelDataR.Value;
        Scene.Contexts.map.ReplaceLevelDataR(new LevelData(level.Width, level.Height, level.Blocks, []));
        // Past the idle wait of an application that has just started, with the hero spawned and set up.
        Scene.WaitForMainHero();
        Scene.Host.Step(60);
        Hero = WorldManager.Instance.HeroDirector!.GetMainHero()!;
        Assert.NotNull(Hero.StateMachine);
    }

    public Hero Hero { get; }

    public string State => Hero.StateMachine!.GetCurStateName();

    public Ferrowind.Engine.Hosting.HeadlessHost Host => Scene.Host;

    /// <summary>A monster-like target with a body on the enemy layer at an offset from the hero.</summary>
    public Dummy Monster(Vector3 offset, int hp = 100000)
    {
        var go = new GameObject("monster");
        go.Transform.Position = Hero.Transform.Position + offset;
        go.AddComponent<DamageHandler>();
        var dummy = go.AddComponent<Dummy>();
        dummy.ActorType = ActorType.Monster;
        dummy.Hp = hp;
        var body = new GameObject("BodyCollision");
        body.Layer = (int)CollisionLayer.Enemy;
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        body.AddComponent<ColliderMarker>().Owner = dummy;
        dummy.Buffs = new BuffController(dummy);
        WorldManager.Instance.EnemyDirector!.RegisterEnemy(dummy);
        return dummy;
    }

    /// <summary>Steps until the condition holds or the frames run out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int frames = 300)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Host.Step();
        }
        return condition();
    }

    public void Dispose() => Scene.Dispose();
}
