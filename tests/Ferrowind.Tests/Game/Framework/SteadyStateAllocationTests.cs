/*
 * Measures the managed bytes the current thread allocates while framework calls repeat, and
 * expects zero once a first call has warmed them up. AllocatedBy does the measuring for every
 * test. Objects, links and registrations are set up before it is called, so their cost stays out
 * of the figure. A fixture belongs to each test instance and is disposed after that test.
 */
using Ferrowind.Engine.Navigation;
using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;

namespace Ferrowind.Tests.Game.Framework;

/// <summary>The framework's per-frame paths allocate nothing once warm.</summary>
[Collection(EngineCollection.Name)]
public sealed class SteadyStateAllocationTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private enum Phase
    {
        Idle = 1,
        Run = 2,
    }

    /// <summary>
    /// Nothing here calls State_Run_Update. The base class has to find it by its name, as Ticks
    /// rises when UpdateState runs in the Run state.
    /// </summary>
    private sealed class Walker : StateMachine
    {
        public State Idle = new();
        public State Run = new();
        public int Ticks;

        private void State_Run_Update() => Ticks++;
    }

    private sealed class Monster : EnemyBase;

    /// <summary>
    /// Runs the action once before the first reading, so one-time costs such as JIT compilation and
    /// lazily filled caches are not counted. The action therefore runs times + 1 times. The counter
    /// covers the calling thread only, so allocations on other threads would go unseen.
    /// </summary>
    private static long AllocatedBy(Action action, int times)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
            action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Switching_and_updating_states_allocates_nothing()
    {
        var walker = new Walker();
        walker.InitStates(Phase.Idle);
        Assert.Equal(0, AllocatedBy(() =>
        {
            walker.SwitchState((int)Phase.Run);
            walker.UpdateState(0.016f);
            walker.SwitchState("Idle");
        }, 1000));
        // 1000 measured runs plus the warm-up run, each with one update in Run, so the zero above
        // was measured on updates that really happened.
        Assert.Equal(1001, walker.Ticks);
    }

    [Fact]
    public void The_world_step_with_its_directors_allocates_nothing()
    {
        WorldFixture.Spawn<Ferrowind.Game.Combat.AttackCollisionDirector>();
        WorldFixture.Spawn<EnemyDirector>();
        WorldFixture.Spawn<HeroDirector>().Register(WorldFixture.Spawn<Hero>());
        var world = Ferrowind.Game.Framework.Hub.WorldManager.Instance;
        Assert.Equal(0, AllocatedBy(world.Update, 1000));
    }

    [Fact]
    public void An_idle_message_frame_the_target_refresh_and_searches_allocate_nothing()
    {
        var center = new MessageCenter();
        var received = 0;
        // No message is sent, so FrameUpdate is measured with a handler registered but nothing to
        // deliver.
        center.Register(LogicMessageType.UpdateMoveDir, _ => received++);
        var enemies = WorldFixture.Spawn<EnemyDirector>();
        var heroes = WorldFixture.Spawn<HeroDirector>();
        var hero = WorldFixture.Spawn<Hero>();
        heroes.Register(hero);
        for (var i = 0; i < 5; i++)
        {
            var monster = WorldFixture.Spawn<Monster>();
            monster.Transform.Position = new Vector3(i, 0f, 2f);
            monster.UniqueId = (uint)(i + 1);
            enemies.RegisterEnemy(monster);
        }

        Assert.Equal(0, AllocatedBy(() =>
        {
            center.FrameUpdate();
            enemies.FrameUpdate();
            SearchTool.SearchClosestEnemy(hero, 10f);
            MathTool.CheckLineOfSight(hero, enemies.GetAllEnemies()[0]);
        }, 500));
    }

    [Fact]
    public void The_portal_search_allocates_only_the_record_of_a_crossing()
    {
        for (var i = 0; i < 4; i++)
            NavMesh.AddLink(new NavLink { StartPosition = new Vector3(10f * i, 0f, 0f), EndPosition = new Vector3(10f * i + 4f, 0f, 0f), Width = 2f });

        // The move stays at z = 5 and beyond, while the links lie along z = 0 with a width of 2,
        // so nothing is crossed and no record is needed.
        Assert.Equal(0, AllocatedBy(() =>
            MathTool.SearchPortalAndCheckIntersection(new Vector3(0f, 0f, 5f), new Vector3(1f, 0f, 6f), out _), 1000));

        IntersectInfo3D? info = null;
        // This move passes the link from x = 10 to 14. The warm-up creates a record too, but only
        // the second run is measured.
        var crossing = AllocatedBy(() =>
            MathTool.SearchPortalAndCheckIntersection(new Vector3(9f, 0f, 0f), new Vector3(15f, 0f, 0f), out info), 1);
        Assert.NotNull(info);
        Assert.InRange(crossing, 1, 128);
    }
}
