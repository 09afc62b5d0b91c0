using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Heroes;
using Ferrowind.Tests.Game.Heroes;

namespace Ferrowind.Tests.Game.Enemies;

/// <summary>
/// The game scene with a run started for one real hero, into which monsters are placed: a body on the enemy layer,
/// an attack volume that hits heroes, mount points, an animator with the shared clips, a navigation agent, and the
/// melee type's controller, linked as the view bridge links a view.
/// </summary>
internal sealed class MonsterScene : IDisposable
{
    public static readonly float[] Clips = [0.5f, 0.6f, 0.6f, 0.4f, 0.5f];

    private readonly HeroScene _scene;

    /// <summary>The launch's seed: the monsters draw the same wander points and delays whatever ran before.</summary>
    public const int Seed = 1;

    public MonsterScene(string hero = "Hero_2", bool passiveHero = true)
    {
        _scene = new HeroScene(hero, seed: Seed);
        // A hero in its cutscene state neither attacks nor moves, but takes hits.
        Hero.CutsceneMode = passiveHero;
        // Empty stats tables: the monsters keep the values each test gives them.
        WorldManager.Instance.WorldData!.EnemyUpgradeSetting = new EnemyUpgradeSetting();
        Host.Step(2);
    }

    public Hero Hero => _scene.Hero;

    public Ferrowind.Engine.Hosting.HeadlessHost Host => _scene.Host;

    public Contexts Contexts => _scene.Scene.Contexts;

    public GameSceneFixtureLog Log => new(_scene);

    public T Resolve<T>() => _scene.Scene.Resolve<T>();

    /// <summary>A monster at an offset from the hero, set up by <paramref name="configure"/> before it is linked.</summary>
    public Enemy Monster(Vector3 offset, Action<EnemyAttribute>? configure = null, bool animator = true)
        => Monster<MeleeEnemyController>(offset, configure, animator);

    public Enemy Monster<TController>(Vector3 offset, Action<EnemyAttribute>? configure = null, bool animator = true,
        IEnumerable<EnemyAnimator.Clip>? extraClips = null)
        where TController : Behaviour, new()
    {
        var go = new GameObject("monster");
        go.SetActive(false);
        go.Transform.Position = Hero.Transform.Position + offset;
        var enemy = Build<TController>(go, configure, animator, extraClips);
        go.SetActive(true);
        enemy.OnEntityCreate(new ActorCreateData(true, new MoveController(), new CollisionController(), new AnimatorController(), null, null)
        {
            Entity = Contexts.sharedInstance.core.CreateEntity(),
        });
        enemy.Active();
        return enemy;
    }

    /// <summary>
    /// Gives the object the parts of a monster of the type (also usable as a view template, which the view bridge
    /// links when it spawns the object); the components wake when the object is activated.
    /// </summary>
    public static Enemy Build<TController>(GameObject go, Action<EnemyAttribute>? configure = null, bool animator = true,
        IEnumerable<EnemyAnimator.Clip>? extraClips = null)
        where TController : Behaviour, new()
    {
        var body = Child(go, "BodyCollision", Vector3.Zero);
        body.Layer = (int)CollisionLayer.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.6f;
        capsule.Center = new Vector3(0f, 0.8f, 0f);
        body.AddComponent<ColliderMarker>();

        // Attack A's volume and attack B's (armed by the attacks that use the second layer).
        foreach (var (name, layer) in new[] { ("AttackCollision", CollisionLayer.EnemyAttack), ("AttackCollision_B", CollisionLayer.EnemyAttackB) })
        {
            var attack = Child(go, name, Vector3.Zero);
            attack.Layer = (int)layer;
            var box = attack.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 0.8f, 0.9f);
            box.Size = new Vector3(1.4f, 1.2f, 1.8f);
            box.IsTrigger = true;
            attack.AddComponent<Rigidbody>().IsKinematic = true;
            attack.AddComponent<AttackCollisionNotifier>().TargetLayerMask = 1 << (int)CollisionLayer.Hero;
        }

        Child(go, nameof(MountPointType.Head), new Vector3(0f, 1.8f, 0f));
        Child(go, nameof(MountPointType.BodyCenter), new Vector3(0f, 0.9f, 0f));
        Child(go, nameof(MountPointType.FootCenter), Vector3.Zero);
        var model = Child(go, "Model", Vector3.Zero).AddComponent<ShapeRenderer>();
        model.Shape = PrimitiveShape.Capsule;
        model.Size = new Vector3(0.8f, 1.6f, 0.8f);
        model.Color = new Color(0.6f, 0.2f, 0.2f);

        if (animator)
        {
            var clips = EnemyAnimator.SharedClips(Clips[0], Clips[1], Clips[2], Clips[3], Clips[4]);
            if (extraClips is not null)
                clips.AddRange(extraClips);
            go.AddComponent<Animator>().Controller = AnimatorControllerAsset.Create(EnemyAnimator.Build("test_monster", clips));
        }
        go.AddComponent<AudioSource>();
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = 0.4f;
        go.AddComponent<DamageHandler>();
        go.AddComponent<AttackHandler>();
        go.AddComponent<CollisionCollector>();
        go.AddComponent<MountPointCollector>().CollectByName();
        var attribute = go.AddComponent<EnemyAttribute>();
        attribute.AttackParam.AttackRange = 1.5f;
        attribute.AttackParam.AttackInterval = 1f;
        attribute.AttackParam.AttackLogicDelay = 0.2f;
        attribute.AttackParam.TurnSpeed = 720f;
        attribute.AttackParam.HurtValue = 17;
        attribute.Movement.WalkSpeed = attribute.Movement.DefaultWalkSpeed = 3f;
        attribute.Movement.WalkTurnSpeed = 720f;
        attribute.AIParam.ForceAttackA = true;
        attribute.DropParam.HpDropChance = 0f;
        attribute.DropParam.MeatDropChance = 0f;
        attribute.Health.DefaultHp = attribute.Health.DefaultMaxHp = 100000;
        attribute.Health.Updata();
        go.AddComponent<EnemyView>();
        var enemy = go.AddComponent<Enemy>();
        go.AddComponent<TController>();
        go.AddComponent<Ferrowind.Game.Actors.LogicObjectView>().Reset();
        configure?.Invoke(attribute);
        return enemy;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    public static string StateOf(Enemy enemy) => enemy.StateMachine?.GetCurStateName() ?? "None";

    /// <summary>Steps until the condition holds or the frames run out; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int frames = 300) => _scene.StepUntil(condition, frames);

    public void Dispose() => _scene.Dispose();
}

/// <summary>The scene's captured log.</summary>
internal readonly record struct GameSceneFixtureLog(HeroScene Scene)
{
    public IEnumerable<string> Errors => Scene.Scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Error);

    public IEnumerable<string> Warnings => Scene.Scene.Messages(Ferrowind.Engine.Diagnostics.LogLevel.Warning);
}
