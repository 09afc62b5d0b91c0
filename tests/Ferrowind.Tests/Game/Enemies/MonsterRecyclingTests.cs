using System.Numerics;
using System.Reflection;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Views;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Framework.Messaging;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Heroes;
using Ferrowind.Game.Meta.ViewModels;
using Ferrowind.Tests.Game.Combat;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// Monster views are recycled below the game: a monster that went is gone to everyone who held it, and the next
/// monster of its kind, in the same scene object, plays as it would in a fresh copy.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class MonsterRecyclingTests
{
    private const ObjectType Kind = ObjectType.Monster_03_DuoLuoHuanMo_1;

    private static SpawnActorData Request(ObjectType kind, Vector3 at, bool ignoreHero = true) => new()
    {
        ObjectType = kind,
        ActorType = ActorType.Monster,
        Position = at,
        Rotation = Quaternion.Identity,
        GuardMode = true,
        IngoreHero = ignoreHero,
        Level = 1,
    };

    // A monster far off that lives on, so that the level is not cleared (which drops the kept views) when the
    // test's monster dies.
    private static HeroScene Scene(int seed)
    {
        var scene = new HeroScene("Hero_2", seed: seed);
        scene.Hero.CutsceneMode = true;
        Spawn(scene, ObjectType.Monster_02_MoChong_1, new Vector3(-20f, 0f, -20f));
        return scene;
    }

    private static Enemy Spawn(HeroScene scene, ObjectType kind, Vector3 offset)
    {
        var director = WorldManager.Instance.EnemyDirector!;
        var before = director.GetAllEnemies().ToList();
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Request(kind, scene.Hero.Transform.Position + offset));
        Enemy? made = null;
        Assert.True(scene.StepUntil(() => (made = director.GetAllEnemies().OfType<Enemy>().FirstOrDefault(e => !before.Contains(e))) is not null, 10));
        return made!;
    }

    // Kills the monster and steps until its view is given up.
    private static void KillAndWait(HeroScene scene, Enemy enemy)
    {
        var view = enemy.GameObject;
        enemy.InstantDeath();
        Assert.True(scene.StepUntil(() => view == null, 600));
    }

    // One monster of the kind lives, fights nothing and dies; then a second is asked for elsewhere and stepped 90
    // frames: its view and its machine frame by frame, and whether it was the first one's scene object and machine.
    private static (List<List<string>> Frames, bool Reused) SecondLife(bool recycle)
    {
        using var scene = Scene(seed: 5);
        var first = Spawn(scene, Kind, new Vector3(6f, 0f, 3f));
        var template = first.GameObject.CopiedFrom!;
        template.RecycleCopies = recycle;
        scene.Host.Step(40);
        var view = first.GameObject;
        var firstMachine = first.StateMachine;
        KillAndWait(scene, first);
        scene.Host.Step(MonsterViews.RecycleWaitFrames + 1);

        var second = Spawn(scene, Kind, new Vector3(-5f, 0f, 4f));
        var frames = new List<List<string>>();
        for (var frame = 0; frame < 90 && second; frame++)
        {
            var lines = EffectParity.Snapshot(second.GameObject);
            if (second.StateMachine is { } machine)
                lines.AddRange(MachineLines(machine));
            frames.Add(lines);
            scene.Host.Step();
        }
        Assert.Empty(scene.Scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
        return (frames, ReferenceEquals(view, second.GameObject) && ReferenceEquals(firstMachine, second.StateMachine));
    }

    // The machine the monster runs, which a reused view keeps from its earlier monster: its state, and every value
    // and state it holds.
    private static IEnumerable<string> MachineLines(StateMachine machine)
    {
        yield return $"machine {machine.GetType().Name} in {machine.GetCurStateName()} for {machine.StateElapsedTime}, before {machine.PreviousState?.Name}";
        foreach (var state in machine.AllStates)
            yield return $"state {state.Name} {state.Id}";
        for (var type = machine.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The ids of the effects it started differ between any two runs' effect players.
                if (field.Name.EndsWith("EffectId", StringComparison.Ordinal))
                    continue;
                var value = field.GetValue(machine);
                if (field.FieldType.IsValueType || value is string or System.Collections.ICollection)
                    yield return $"{type.Name}.{field.Name}: {(value is System.Collections.ICollection c ? c.Count : value)}";
                else if (value is State state)
                    yield return $"{type.Name}.{field.Name}: {state.Name} {state.Id}";
            }
        }
    }

    [Fact]
    public void TheNextMonsterOfAKindPlaysInTheGoneOnesViewAsInAFreshCopy()
    {
        var fresh = SecondLife(recycle: false);
        var reused = SecondLife(recycle: true);
        Assert.False(fresh.Reused);
        Assert.True(reused.Reused);
        Assert.Equal(90, fresh.Frames.Count);
        Assert.Equal(fresh.Frames.Count, reused.Frames.Count);
        for (var frame = 0; frame < fresh.Frames.Count; frame++)
        {
            List<string> a = fresh.Frames[frame], b = reused.Frames[frame];
            for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
                Assert.True(a[i] == b[i], $"frame {frame}: fresh {a[i]}, reused {b[i]}");
            Assert.Equal(a.Count, b.Count);
        }
    }

    [Fact]
    public void AGoneMonsterIsGoneToEveryoneWhoHeldItAndStaysGoneWhenItsViewIsReused()
    {
        using var scene = Scene(seed: 5);
        var monster = Spawn(scene, Kind, new Vector3(6f, 0f, 3f));
        scene.Host.Step(20);
        var view = monster.GameObject;
        var id = monster.Entity!.coreId.Value;
        var agent = monster.NavMeshAgent!;
        var animator = view.GetComponent<Animator>()!;
        var (move, collision, animation) = (monster.MoveController, monster.CollisionController, monster.AnimatorController);
        Assert.True(move is not null && collision is not null && animation is not null);
        var bars = scene.Scene.Resolve<MonsterViewModelR>();
        var head = monster.MountPointCollector!.GetTransform(MountPointType.Head)!;
        // The hero aims at it, as auto-aim locks a monster.
        HeroUtility.SAutoAimTargetEnemy = monster;
        monster.IsLockedByCharacter = true;
        Assert.Contains(agent, NavCrowd.Current.Agents);
        Assert.Contains(id, bars.HpBarDataDict.Keys);

        KillAndWait(scene, monster);
        scene.Host.Step();

        // While parked the scene object reads destroyed too; once reused it is the next monster's.
        Assert.True(view == null && view.IsDestroyed && head.IsDestroyed);

        void AssertGone()
        {
            Assert.True(monster == null && monster.IsDestroyed && animator.IsDestroyed);
            Assert.Null(HeroUtility.SAutoAimTargetEnemy);
            Assert.DoesNotContain(monster, WorldManager.Instance.EnemyDirector!.GetAllEnemies());
            Assert.DoesNotContain(animator, AnimatorScene.Current.Animators);
            Assert.DoesNotContain(id, bars.HpBarDataDict.Keys);
            Assert.Null(GameObject.FindAnyObjectOfType<Enemy>(includeInactive: true) is { } found && ReferenceEquals(found, monster) ? found : null);
        }
        AssertGone();
        Assert.True(agent == null);
        Assert.DoesNotContain(agent, NavCrowd.Current.Agents);

        // The next of its kind takes the view: the monster the others held is still gone, its parts are new but the
        // navigation agent, which the view keeps for the next monster, renewed, and the controllers.
        scene.Host.Step(MonsterViews.RecycleWaitFrames);
        var next = Spawn(scene, Kind, new Vector3(-5f, 0f, 4f));
        Assert.Same(view, next.GameObject);
        scene.Host.Step(5);
        AssertGone();
        Assert.NotSame(monster, next);
        Assert.Same(agent, next.NavMeshAgent);
        Assert.Single(NavCrowd.Current.Agents, a => ReferenceEquals(a, agent));
        // So are the controllers the gone monster kept for its view's next link; the gone one is left without them.
        Assert.Same(move, next.MoveController);
        Assert.Same(collision, next.CollisionController);
        Assert.Same(animation, next.AnimatorController);
        Assert.True(monster.MoveController is null && monster.CollisionController is null && monster.AnimatorController is null && monster.StateSimulator is null);
        Assert.Contains(next.Entity!.coreId.Value, bars.HpBarDataDict.Keys);
        Assert.Equal(ActorStatus.Alive, next.ActorStatus);
    }

    [Fact]
    public void AWaveWhoseMonstersDieAndAreReplacedPlaysInRecycledViews()
    {
        using var scene = new HeroScene("Hero_2", seed: 7);
        ObjectType[] kinds = [ObjectType.Monster_01_PuTongHuanMo_1, ObjectType.Monster_03_DuoLuoHuanMo_1, ObjectType.Monster_07_MoHuaShouYinShiBing, ObjectType.Monster_02_MoChong_1];
        var director = WorldManager.Instance.EnemyDirector!;
        var views = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        var made = 0;
        var next = 0;
        for (var frame = 0; frame < 1500; frame++)
        {
            var living = director.GetAllEnemies().OfType<Enemy>().Where(e => e.IsAlive).ToList();
            // The hero fights what comes; every second one more falls at once, so the wave turns over.
            if (frame % 60 == 59 && living.Count > 0)
                living[frame / 60 % living.Count].InstantDeath();
            if (living.Count < 6 && frame % 10 == 0)
            {
                var angle = next * 1.7f;
                MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, Request(kinds[next++ % kinds.Length],
                    scene.Hero.Transform.Position + new Vector3(MathF.Cos(angle) * 5f, 0f, MathF.Sin(angle) * 5f), ignoreHero: false));
                made++;
            }
            if (scene.Hero.Attribute.Health.Hp < scene.Hero.Attribute.Health.MaxHp / 2)
                scene.Hero.AddHp(scene.Hero.Attribute.Health.MaxHp, HpChangeReasonType.Unspecified);
            scene.Host.Step();

            var enemies = director.GetAllEnemies().OfType<Enemy>().ToList();
            foreach (var enemy in enemies)
            {
                Assert.True(enemy && enemy.GameObject && enemy.GameObject.ActiveInHierarchy, $"frame {frame}: a listed monster is gone");
                if (enemy.NavMeshAgent is { Enabled: true } agent)
                    Assert.Contains(agent, NavCrowd.Current.Agents);
            }
            Assert.Equal(enemies.Count, enemies.Select(e => e.GameObject).Distinct().Count());
            views.UnionWith(enemies.Select(e => e.GameObject));
        }
        // Far fewer scene objects than monsters: the later ones took the views of those gone.
        Assert.True(made >= 30, $"{made} monsters made");
        Assert.True(views.Count < made * 2 / 3, $"{views.Count} views for {made} monsters");
        Assert.Empty(scene.Scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error));
    }
}
