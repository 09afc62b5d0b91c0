using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// A monster scene whose hero stands in the middle of an open arena of its own (a flat walkable floor 60 × 60, far
/// from the level), recording every spawn request and, per monster followed, each state it entered with the real
/// time and frame.
/// </summary>
internal sealed class TypeScene : IDisposable
{
    private readonly List<(Enemy Enemy, List<(string State, float Time, long Frame)> Log)> _followed = new();

    public static readonly Vector3 ArenaCentre = new(300f, 0f, 300f);

    public TypeScene()
    {
        Scene = new MonsterScene();
        var arena = new GameObject("Arena");
        arena.Transform.Position = ArenaCentre;
        Box(arena, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), "FloorCollision");
        var surface = arena.AddComponent<NavMeshSurface>();
        surface.CollectObjects = CollectObjects.Children;
        surface.BuildNavMesh();
        _arena = arena;
        _surface = surface;
        Hero.OnRelocate(ArenaCentre);
        Hero.NavMeshAgent?.Warp(ArenaCentre);
        Scene.Host.Step(2);
        Spawns = new SpawnRecorder();
    }

    private readonly GameObject _arena;
    private readonly NavMeshSurface _surface;

    /// <summary>A box on the named layer, placed relative to the arena's centre; the arena's surface is built again around it.</summary>
    public GameObject Box(string name, Vector3 offset, Vector3 size, string layer)
    {
        var box = Box(_arena, name, offset, size, layer);
        _surface.BuildNavMesh();
        return box;
    }

    private static GameObject Box(GameObject arena, string name, Vector3 offset, Vector3 size, string layer)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.SetParent(arena.Transform, false);
        go.Transform.LocalPosition = offset;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public MonsterScene Scene { get; }

    public SpawnRecorder Spawns { get; }

    public Ferrowind.Game.Heroes.Hero Hero => Scene.Hero;

    /// <summary>
    /// A monster of the type at an offset from the hero, its controller's parameters set by <paramref name="parameters"/>.
    /// </summary>
    public Enemy Monster<TController>(Vector3 offset, Action<EnemyAttribute>? configure = null, Action<TController>? parameters = null,
        IEnumerable<EnemyAnimator.Clip>? extraClips = null)
        where TController : Behaviour, new()
    {
        var enemy = Scene.Monster<TController>(offset, configure, extraClips: extraClips);
        parameters?.Invoke(enemy.GetComponent<TController>()!);
        return enemy;
    }

    /// <summary>
    /// Makes spawned monsters of <paramref name="kind"/> monsters of the type (melee unless named) set up by <paramref name="configure"/>, so the
    /// real spawn route builds them; call before the first of the kind spawns.
    /// </summary>
    public void MonsterKind(ObjectType kind, Action<EnemyAttribute>? configure = null) => MonsterKind<MeleeEnemyController>(kind, configure);

    public void MonsterKind<TController>(ObjectType kind, Action<EnemyAttribute>? configure = null, Action<TController>? parameters = null)
        where TController : Behaviour, new()
    {
        // A path of its own: the kind's usual template may be loaded already.
        var path = "tests/monster-kinds/" + kind;
        Ferrowind.Engine.Loop.GameLoop.RequireCurrent().Assets.RegisterTemplate(path, template =>
        {
            MonsterScene.Build<TController>(template, configure);
            parameters?.Invoke(template.GetComponent<TController>()!);
        });
        Scene.Resolve<Ferrowind.Game.Profile.Settings.Views.ResourceViewSettings>().Assets[(int)kind] = path;
    }

    /// <summary>The living monsters the actor made, as the enemy director holds them.</summary>
    public static List<Enemy> MadeBy(Enemy maker) => WorldManager.Instance.EnemyDirector!.GetAllEnemies().OfType<Enemy>()
        .Where(e => e.Entity is { hasLogicSpawnActor: true } entity && ReferenceEquals(entity.logicSpawnActor.OwnerEntity, maker.Entity)).ToList();

    /// <summary>Records the states the monster enters from now on.</summary>
    public List<(string State, float Time, long Frame)> Follow(Enemy enemy)
    {
        var log = new List<(string, float, long)>();
        _followed.Add((enemy, log));
        return log;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Host.Step();
            foreach (var (enemy, log) in _followed)
            {
                var state = MonsterScene.StateOf(enemy);
                if (log.Count == 0 || log[^1].State != state)
                    log.Add((state, Time.RealtimeSinceStartup, Time.FrameCount));
            }
        }
    }

    /// <summary>Steps until the condition holds or the frames run out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int frames = 300)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        Spawns.Dispose();
        Scene.Dispose();
    }
}
