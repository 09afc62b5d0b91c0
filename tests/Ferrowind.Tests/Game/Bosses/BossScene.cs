using System.Numerics;
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Navigation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Actors.Movement;
using Ferrowind.Game.Bosses.Framework;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.StateMachines;
using Ferrowind.Game.Enemies;
using Ferrowind.Tests.Game.Enemies;

namespace Ferrowind.Tests.Game.Bosses;

/// <summary>The states of the test arena's boss: the shared ones and one attack that only counts.</summary>
public enum ProbeBossState
{
    Idle = 1,
    Chase,
    Dying,
    Dead,
    Patrol,
    PatrolIdle,
    Strike,
}

/// <summary>A staged boss whose one attack stands still for half a second and counts itself.</summary>
public sealed class ProbeBoss : Boss<BossAttribute, BossView>
{
}

public sealed class ProbeBossMachine : BossStateMachine<BossAttribute, BossView, ProbeBossState>
{
    public State Strike = new();

    public int Launches { get; private set; }

    public override bool LaunchAttack()
    {
        Launches++;
        return SwitchState(Strike);
    }

    private void State_Strike_Update()
    {
        if (CheckFreezeAndHurt())
            return;
        if (StateElapsedTime >= 0.5f)
            SwitchState(Idle);
    }
}

public sealed class ProbeBossController : BossController<BossAttribute, BossView, ProbeBossMachine, ProbeBossState>
{
    protected override ProbeBossState EntryState => ProbeBossState.Idle;
}

/// <summary>
/// The game scene with a run for one real hero (passive unless asked otherwise), into which a staged boss is placed
/// the way the view bridge links a view: body on the enemy layer, mount points, an animator with the shared clips,
/// a navigation agent, the handlers, and the boss's controller.
/// </summary>
internal sealed class BossScene : IDisposable
{
    private readonly MonsterScene _scene;

    public BossScene(bool passiveHero = true) => _scene = new MonsterScene(passiveHero: passiveHero);

    public Ferrowind.Game.Heroes.Hero Hero => _scene.Hero;

    public Ferrowind.Engine.Hosting.HeadlessHost Host => _scene.Host;

    public bool StepUntil(Func<bool> condition, int frames = 300) => _scene.StepUntil(condition, frames);

    /// <summary>A probe boss at an offset from the hero, its attribute set by <paramref name="configure"/> before the link.</summary>
    public ProbeBoss Boss(Vector3 offset, Action<BossAttribute>? configure = null) => Place<ProbeBoss, ProbeBossController>(offset, configure);

    public TBoss Place<TBoss, TController>(Vector3 offset, Action<BossAttribute>? configure = null, BossAttribute? attribute = null)
        where TBoss : Boss, new()
        where TController : Behaviour, new()
    {
        var go = new GameObject("boss");
        go.SetActive(false);
        go.Transform.Position = Hero.Transform.Position + offset;
        var body = new GameObject("BodyCollision");
        body.Transform.SetParent(go.Transform, false);
        body.Layer = (int)CollisionLayer.Enemy;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.8f;
        capsule.Height = 3f;
        capsule.Center = new Vector3(0f, 1.5f, 0f);
        body.AddComponent<ColliderMarker>();
        var centre = new GameObject(nameof(MountPointType.BodyCenter));
        centre.Transform.SetParent(go.Transform, false);
        centre.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var clips = new List<EnemyAnimator.Clip> { new("Idle", 1f, true), new("Run", 0.8f, true), new("Walk", 1f, true), new("Dead", 1f, false) };
        go.AddComponent<Animator>().Controller = AnimatorControllerAsset.Create(EnemyAnimator.Build("probe_boss", clips));
        go.AddComponent<AudioSource>();
        go.AddComponent<NavMeshAgent>().Radius = 0.8f;
        go.AddComponent<DamageHandler>();
        go.AddComponent<AttackHandler>();
        go.AddComponent<CollisionCollector>();
        go.AddComponent<MountPointCollector>().CollectByName();
        var attr = attribute ?? go.AddComponent<BossAttribute>();
        attr.Health.DefaultHp = attr.Health.DefaultMaxHp = 1000;
        attr.Health.Updata();
        attr.AIParam.PatrolIdleInterval = new Vector2(0.2f, 0.4f);
        configure?.Invoke(attr);
        go.AddComponent<BossView>();
        var boss = go.AddComponent<TBoss>();
        go.AddComponent<TController>();
        go.AddComponent<LogicObjectView>().Reset();
        go.SetActive(true);
        boss.OnEntityCreate(new ActorCreateData(true, new MoveController(), new CollisionController(), new AnimatorController(), null, null)
        {
            Entity = Contexts.sharedInstance.core.CreateEntity(),
        });
        return boss;
    }

    public static string StateOf(Boss boss) => boss.StateMachine?.GetCurStateName() ?? "None";

    public void Dispose() => _scene.Dispose();
}
