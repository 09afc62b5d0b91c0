/*
 * Checks injection into fields and methods marked with Inject, on objects the container makes and
 * on objects handed to it. Panel records what it received and when, so the tests can check the
 * order, fields before methods, and that it happened once. Consumer reads the panel's call count
 * in its own constructor, which shows whether the panel was already filled when it was passed on.
 */
using Ferrowind.Engine.Injection;

namespace Ferrowind.Tests.Engine.Injection;

public class MemberInjectionTests
{
    private sealed class ViewModel
    {
    }

    private sealed class Random
    {
    }

    private class PanelBase
    {
        /// <summary>
        /// Declared in the base class, so filling a Panel has to cover inherited fields as well.
        /// </summary>
        [Inject] protected ViewModel? BaseModel = null;
    }

    private sealed class Panel : PanelBase
    {
        [Inject] private Random? _random = null;

        /// <summary>
        /// No string is bound, and being optional the field keeps its initial value instead of
        /// causing an error.
        /// </summary>
        [Inject(Optional = true)] private string? _missing = "kept";

        public ViewModel? SeenByMethod { get; private set; }

        public bool FieldsSetBeforeMethod { get; private set; }

        public int Calls { get; private set; }

        public Random? RandomField => _random;

        public string? Missing => _missing;

        /// <summary>
        /// A private method is called too. No int is bound, so bonus falls back to its default of
        /// 3.
        /// </summary>
        [Inject]
        private void Inject(ViewModel model, int bonus = 3)
        {
            Calls++;
            SeenByMethod = model;
            FieldsSetBeforeMethod = BaseModel == model && _random != null;
        }
    }

    private sealed class Consumer(Panel panel)
    {
        public int CallsSeen { get; } = panel.Calls;
    }

    private sealed class Greedy
    {
        [Inject]
        public void Inject(Random random)
        {
        }
    }

    [Fact]
    public void InjectionMethodsAndFieldsAreFilledOnce()
    {
        var model = new ViewModel();
        var container = new DiContainer();
        container.BindInstance(model);
        container.Bind<Random>().AsSingle();
        container.Install();

        var panel = new Panel();
        container.Inject(panel);
        // The second call changes nothing: the container does not inject the same object twice, so
        // Calls stays at 1.
        container.Inject(panel);

        Assert.Equal(1, panel.Calls);
        Assert.Same(model, panel.SeenByMethod);
        Assert.True(panel.FieldsSetBeforeMethod);
        Assert.Same(container.Resolve<Random>(), panel.RandomField);
        Assert.Equal("kept", panel.Missing);
    }

    [Fact]
    public void ObjectsMadeOrHandedInAreInjected()
    {
        var handedIn = new Panel();
        var container = new DiContainer();
        container.BindInstance(new ViewModel());
        container.Bind<Random>().AsSingle();
        container.BindInstance(handedIn);
        container.Bind<PanelBase>().To<Panel>().AsSingle();
        // NonLazy makes the Consumer during Install, which is when the handed-in panel also has to
        // be filled.
        container.Bind<Consumer>().AsSingle().NonLazy();
        container.Install();

        // A non-lazy object made before the handed-in ones are filled still receives them filled.
        Assert.Equal(1, container.Resolve<Consumer>().CallsSeen);
        Assert.Equal(1, handedIn.Calls);
        Assert.Equal(1, ((Panel)container.Resolve<PanelBase>()).Calls);
        // Instantiate builds a Panel outside the bindings, and it is injected once like the
        // others.
        Assert.Equal(1, container.Instantiate<Panel>().Calls);
    }

    [Fact]
    public void AMissingInjectionArgumentNamesTheMember()
    {
        var container = new DiContainer();
        container.Install();
        var error = Assert.Throws<InvalidOperationException>(() => container.Inject(new Greedy()));
        // The message gives type, method and parameter, which points to the argument that has no
        // binding.
        Assert.Contains("Greedy.Inject(random)", error.Message);
    }
}
