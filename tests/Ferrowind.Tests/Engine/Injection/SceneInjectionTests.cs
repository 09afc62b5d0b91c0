/*
 * Runs the dependency container against live game objects on a headless host, checking when
 * injection, waking, ticking, pooling and disposal happen relative to one another. The small
 * private types act as probes: most of them write a word into a shared Journal, so a test can
 * compare the exact order of events as one list. Each test makes its own host, binds, calls
 * Install, and then either resolves objects or steps frames. The host is made before any game
 * object and disposed last, when the test method ends.
 */
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Injection;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Scenes;

namespace Ferrowind.Tests.Engine.Injection;

/// <summary>
/// The tests touch static engine state such as SceneManager and GameObject.Find. xUnit does not run
/// tests of one collection in parallel, which keeps two hosts from being alive at once here.
/// </summary>
[Collection(EngineCollection.Name)]
public class SceneInjectionTests
{
    /// <summary>
    /// Bound as an instance, so the probes that ask for a Journal share this one list and its order
    /// is the order of events.
    /// </summary>
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    private sealed class Ticker(Journal journal) : ITickable
    {
        public void Tick() => journal.Lines.Add("tick");
    }

    private sealed class Updater : Behaviour
    {
        /// <summary>
        /// Stays null until the container fills it; Update dereferences it without a check, so this
        /// component must be created through a container.
        /// </summary>
        [Inject] private Journal? _journal = null;

        protected internal override void Update() => _journal!.Lines.Add("update");
    }

    /// <summary>
    /// Takes the journal in two ways, by field and by method, so a test can tell both that the
    /// field was set before Awake and that the method ran once rather than twice.
    /// </summary>
    private sealed class Observer : Behaviour
    {
        [Inject] private Journal? _journal = null;

        public bool SawJournalWhenAwake { get; private set; }

        public int Injections { get; private set; }

        [Inject]
        private void Inject(Journal journal)
        {
            Injections++;
            journal.Lines.Add("inject");
        }

        protected internal override void Awake() => SawJournalWhenAwake = _journal != null;
    }

    private sealed class Starter(Journal journal) : IInitializable
    {
        public void Initialize() => journal.Lines.Add("init");
    }

    private sealed class Eager
    {
        public Eager(Journal journal) => journal.Lines.Add("made");
    }

    /// <summary>
    /// The spawn argument is a function, not a number, so Value shows that OnSpawned ran with this
    /// call's own argument: Create(() =&gt; 5) gives 5.
    /// </summary>
    private sealed class Bar : Behaviour, IPoolable<Func<int>>
    {
        public int Value { get; private set; }

        public IMemoryPool? Pool { get; private set; }

        public void OnSpawned(Func<int> data, IMemoryPool pool)
        {
            Value = data();
            Pool = pool;
        }

        /// <summary>
        /// The value -1 differs from what the tests spawn with, so it can only come from a despawn.
        /// </summary>
        public void OnDespawned() => Value = -1;
    }

    private sealed class BarFactory : Factory<Func<int>, Bar>
    {
    }

    private sealed class LambdaInstaller(Action<DiContainer> install) : Installer
    {
        public override void InstallBindings() => install(Container);
    }

    /// <summary>Templates wait under an inactive holder, so the template itself never runs.</summary>
    private static GameObject Template<T>(string name) where T : Component, new()
    {
        // Only the holder is switched off. The template's own active flag stays on, so a copy
        // placed under an active parent becomes active without further work.
        var holder = new GameObject("templates");
        holder.SetActive(false);
        var template = new GameObject(name);
        template.AddComponent<T>();
        template.Transform.SetParent(holder.Transform, worldPositionStays: false);
        return template;
    }

    [Fact]
    public void TickHandlersRunEveryFrameAfterTheComponentsUpdates()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var container = new DiContainer();
        container.BindInstance(journal);
        container.BindInterfacesTo<Ticker>().AsSingle();
        container.Install();
        container.AttachToLoop(host.Loop);
        container.InstantiateComponentOnNewGameObject<Updater>();

        host.Step(3);
        // Disposed while the host is still alive, so the next two frames show that the container
        // has left the loop while the component goes on updating.
        container.Dispose();
        host.Step(2);

        // Three frames give the pair update, tick; the two frames after the disposal give update
        // alone, which makes eight lines.
        Assert.Equal(["update", "tick", "update", "tick", "update", "tick", "update", "update"], journal.Lines);
    }

    [Fact]
    public void ANewComponentOnANewObjectIsInjectedBeforeItWakes()
    {
        using var host = new HeadlessHost();
        var container = new DiContainer();
        container.BindInstance(new Journal());
        // NonLazy has the object built during Install rather than at the first Resolve.
        container.Bind<Observer>().FromNewComponentOnNewGameObject().WithGameObjectName("observer").AsSingle().NonLazy();
        container.Install();

        var observer = container.Resolve<Observer>();
        Assert.True(observer.SawJournalWhenAwake);
        Assert.Equal(1, observer.Injections);
        Assert.Same(observer.GameObject, GameObject.Find("observer"));
        Assert.True(observer.GameObject.ActiveInHierarchy);
        Assert.Null(observer.Transform.Parent);
    }

    [Fact]
    public void ATemplateIsCopiedOnFirstRequestOnly()
    {
        using var host = new HeadlessHost();
        GameObject template = Template<Observer>("surface");
        var parent = new GameObject("level");
        var container = new DiContainer();
        container.BindInstance(new Journal());
        container.Bind<Observer>().FromComponentInNewTemplate(template).UnderTransform(parent.Transform).AsSingle();
        container.Install();

        // Without NonLazy, Install leaves the parent empty; the copy appears at the first Resolve,
        // and the second Resolve returns that same copy, so the count stops at 1.
        Assert.Equal(0, parent.Transform.ChildCount);
        var observer = container.Resolve<Observer>();
        Assert.Same(observer, container.Resolve<Observer>());
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Same(parent.Transform, observer.Transform.Parent);
        Assert.True(observer.SawJournalWhenAwake);
        Assert.True(observer.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void APoolOfEightBarsIsPreMadeUnderItsParentAndTakingActivates()
    {
        using var host = new HeadlessHost();
        GameObject template = Template<Bar>("bar");
        var view = new GameObject("view");
        var container = new DiContainer();
        container.BindFactory<Func<int>, Bar, BarFactory>()
            .FromComponentInNewTemplate(template).UnderTransform(view.Transform).WithPool(8);
        container.Install();

        // The eight copies exist right after Install, before the factory is used, and each one is
        // switched off by its own flag.
        Assert.Equal(8, view.Transform.ChildCount);
        Assert.All(view.GetComponentsInChildren<Bar>(includeInactive: true), b => Assert.False(b.GameObject.ActiveSelf));

        Bar bar = container.Resolve<BarFactory>().Create(() => 5);
        Assert.Equal(5, bar.Value);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Same(view.Transform, bar.Transform.Parent);

        // The pool reference came in through OnSpawned, so it is only there once the bar has been
        // spawned.
        bar.Pool!.Despawn(bar);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Equal(-1, bar.Value);
        // The returned bar is handed out again before the seven unused ones. The child count stays
        // 8, so nothing new was copied and the despawned bar kept its parent.
        Assert.Same(bar, container.Resolve<BarFactory>().Create(() => 6));
        Assert.Equal(8, view.Transform.ChildCount);
    }

    [Fact]
    public void TheSceneContainerInstallsInjectsTheSceneTicksAndDiesWithItsObject()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var inScene = new GameObject("hud");
        var hidden = new GameObject("hidden child");
        hidden.Transform.SetParent(inScene.Transform, worldPositionStays: false);
        hidden.SetActive(false);
        // The observer sits on an inactive child, so injection has to reach inactive objects of
        // the scene too.
        Observer observer = hidden.AddComponent<Observer>();

        var root = new GameObject("scene context");
        var context = root.AddComponent<SceneContainer>();
        context.Installers.Add(new LambdaInstaller(c =>
        {
            c.BindInstance(journal);
            c.BindInterfacesTo<Ticker>().AsSingle();
            c.BindInterfacesTo<Starter>().AsSingle();
            c.Bind<Eager>().AsSingle().NonLazy();
        }));
        // Installers must be added before Run, since Run is what calls them.
        DiContainer container = context.Run();

        Assert.Equal(1, observer.Injections);
        host.Step(2);
        // The NonLazy object is made first, then the scene's components are injected, then
        // Initialize runs, and only after that come the ticks of the two frames.
        Assert.Equal(["made", "inject", "init", "tick", "tick"], journal.Lines);

        // Destruction waits for the end of the frame, so that frame still ticks.
        EngineObject.Destroy(root);
        host.Step(2);
        Assert.True(container.IsDisposed);
        // The five lines so far plus one tick from the frame in which the object dies make 6; the
        // second frame adds nothing.
        Assert.Equal(6, journal.Lines.Count);
    }

    [Fact]
    public void LoadingTheSceneAgainBuildsANewContainerAndDisposesTheOld()
    {
        using var host = new HeadlessHost();
        var journal = new Journal();
        var containers = new List<DiContainer>();
        // The callback builds the scene's content, so each load runs it again and adds one more
        // container to the list.
        SceneManager.Register("Game", _ =>
        {
            var context = new GameObject("scene context").AddComponent<SceneContainer>();
            context.Installers.Add(new LambdaInstaller(c =>
            {
                c.BindInstance(journal);
                c.BindInterfacesTo<Ticker>().AsSingle();
            }));
            containers.Add(context.Run());
        });

        SceneManager.LoadScene("Game");
        host.Step();
        SceneManager.LoadScene("Game");
        host.Step();

        Assert.Equal(2, containers.Count);
        Assert.True(containers[0].IsDisposed);
        Assert.False(containers[1].IsDisposed);
        // Two loads with one frame each give two ticks. A first container that went on ticking
        // after the reload would add a third line.
        Assert.Equal(["tick", "tick"], journal.Lines);
    }
}
