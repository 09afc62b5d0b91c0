using Ferrowind.Engine.Objects;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Logging;
using Ferrowind.Game.Framework.Messaging;
using System.Collections.Concurrent;

namespace Ferrowind.Game.Framework.Hub;

/// <summary>
/// The registry of the scene's directors and managers, and the owner of the per-frame world step, of the world's
/// initialisation and of the clean-up between levels. It names no director: each type marked
/// <see cref="WorldSlotAttribute"/> has a slot, read through the extension property declared beside it, and each
/// subsystem adds its work to the steps at a number of its own; the steps run in ascending number. Slots do not own
/// their components: one whose component was destroyed reads as empty.
/// </summary>
public sealed class WorldManager
{
    /// <summary>Update step: the message centre delivers its queue, last of the world step.</summary>
    public const int DeliverMessagesStep = 1000;

    /// <summary>Clean step: <see cref="LogicMessageType.CleanLevel"/> is posted, first of the clean-up.</summary>
    public const int PostCleanLevelStep = 0;

    private static readonly ConcurrentDictionary<Type, Type?> SlotTypes = new();
    private static readonly ConcurrentDictionary<Type, int> SlotIndices = new();
    private static int _slotCount;

    private Slot?[] _slots = new Slot?[16];
    private readonly Dictionary<Type, object> _parts = new();
    private readonly Steps _initializeSteps = new("initialize");
    private readonly Steps _updateSteps = new("update");
    private readonly Steps _cleanSteps = new("clean");

    public WorldManager()
    {
        _updateSteps.Add(DeliverMessagesStep, "deliver messages", static _ => MessageCenter.Instance.FrameUpdate());
        _cleanSteps.Add(PostCleanLevelStep, "post CleanLevel", static _ => MessageCenter.Instance.PostMessage(LogicMessageType.CleanLevel));
    }

    public static WorldManager Instance => Singleton<WorldManager>.Instance;

    public ILogger? Logger { get; set; }

    /// <summary>The initialisation steps by name, in running order.</summary>
    public IReadOnlyList<string> InitializeSteps => _initializeSteps.Names;

    /// <summary>The world step's steps by name, in running order.</summary>
    public IReadOnlyList<string> UpdateSteps => _updateSteps.Names;

    /// <summary>The clean-up's steps by name, in running order.</summary>
    public IReadOnlyList<string> CleanSteps => _cleanSteps.Names;

    /// <summary>The live component in the slot of <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : Component => SlotAt(IndexOf<T>(), create: false)?.Value as T;

    /// <summary>Puts a component into the slot of <typeparamref name="T"/> (null empties it) without tying it to the component's life.</summary>
    public void Set<T>(T? component) where T : Component
    {
        if (SlotAt(IndexOf<T>(), create: component is not null) is { } slot)
            slot.Held = component;
    }

    /// <summary>
    /// Puts a director or manager into its slot of the hub (the slot of the nearest type of its kind marked
    /// <see cref="WorldSlotAttribute"/>: a subclass of a marked director takes that director's slot) and empties the
    /// slot again when the component is destroyed, unless a newer one took it meanwhile. Call it from <c>Awake</c>.
    /// </summary>
    public void Register(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var slotType = SlotTypeOf(component.GetType()) ?? throw NoSlot(component.GetType(), nameof(component));
        var slot = SlotAt(IndexOf(slotType), create: true)!;
        slot.Held = component;
        component.DisposeOnDestroy(new Release(slot, component));
    }

    /// <summary>True while the hub holds a reference to <paramref name="component"/>, live or not.</summary>
    internal bool Holds(Component component) => _slots.Any(slot => slot is not null && ReferenceEquals(slot.Held, component));

    /// <summary>
    /// The hub's one <typeparamref name="T"/>, made by <paramref name="create"/> the first time it is asked for: the
    /// state a subsystem keeps per world without a director of its own. The factory may add the part's steps.
    /// </summary>
    public T GetOrAddPart<T>(Func<WorldManager, T> create) where T : class
    {
        if (_parts.TryGetValue(typeof(T), out var part))
            return (T)part;
        var made = create(this);
        _parts.Add(typeof(T), made);
        return made;
    }

    /// <summary>The hub's <typeparamref name="T"/> when one was made, else null.</summary>
    public T? FindPart<T>() where T : class => _parts.TryGetValue(typeof(T), out var part) ? (T)part : null;

    /// <summary>
    /// Adds work to the world's initialisation at <paramref name="order"/>. Adding the same name at the same number
    /// again (a director of a second scene load) changes nothing; another name at a taken number is an error.
    /// </summary>
    public void AddInitializeStep(int order, string name, Action<WorldManager> step) => _initializeSteps.Add(order, name, step);

    /// <summary>Adds work to the world step at <paramref name="order"/>; as <see cref="AddInitializeStep"/>.</summary>
    public void AddUpdateStep(int order, string name, Action<WorldManager> step) => _updateSteps.Add(order, name, step);

    /// <summary>Adds work to the clean-up between levels at <paramref name="order"/>; as <see cref="AddInitializeStep"/>.</summary>
    public void AddCleanStep(int order, string name, Action<WorldManager> step) => _cleanSteps.Add(order, name, step);

    /// <summary>Called by the world data when it wakes: the initialisation steps in their order.</summary>
    public void Initialize() => _initializeSteps.Run(this, guard: false);

    /// <summary>The world step: its steps in their order; a failing step is logged and does not hold back the others.</summary>
    public void Update() => _updateSteps.Run(this, guard: true);

    /// <summary>
    /// Makes <paramref name="driver"/> (the world object, from its <c>Start</c>) the component the loop's
    /// <see cref="WorldStep"/> runs this hub's world step for, once per frame while it is active and enabled.
    /// </summary>
    public void DriveWorldStep(Behaviour driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        WorldStep.OfCurrentLoop().Drive(this, driver);
    }

    /// <summary>The clean-up between levels: its steps in their order.</summary>
    public void Clean() => _cleanSteps.Run(this, guard: false);

    private void Report(Exception error) => (Logger ?? FallbackLogger.Instance).Exception(error);

    private Slot? SlotAt(int index, bool create)
    {
        if (index >= _slots.Length)
        {
            if (!create)
                return null;
            Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        }
        return _slots[index] ??= create ? new Slot() : null;
    }

    private static Type? SlotTypeOf(Type componentType) => SlotTypes.GetOrAdd(componentType, static type =>
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.IsDefined(typeof(WorldSlotAttribute), inherit: false))
                return t;
        }
        return null;
    });

    // Slot numbers name types, not a hub's state: every hub indexes its slots by them.
    private static int IndexOf(Type slotType) => SlotIndices.GetOrAdd(slotType, static _ => Interlocked.Increment(ref _slotCount) - 1);

    private static int IndexOf<T>() where T : Component =>
        SlotIndex<T>.Value is var index and >= 0 ? index : throw NoSlot(typeof(T), "T");

    private static ArgumentException NoSlot(Type type, string parameter) =>
        new($"{type.Name} has no slot in the world hub.", parameter);

    private static class SlotIndex<T> where T : Component
    {
        public static readonly int Value = typeof(T).IsDefined(typeof(WorldSlotAttribute), inherit: false) ? IndexOf(typeof(T)) : -1;
    }

    /// <summary>One entry of the hub; a destroyed component reads as empty even before its slot is released.</summary>
    private sealed class Slot
    {
        public Component? Held;

        public Component? Value => Held is { IsDestroyed: false } held ? held : null;
    }

    private sealed class Release(Slot slot, Component component) : IDisposable
    {
        public void Dispose()
        {
            if (ReferenceEquals(slot.Held, component))
                slot.Held = null;
        }
    }

    /// <summary>One kind of steps, kept in ascending number.</summary>
    private sealed class Steps(string kind)
    {
        private readonly List<(int Order, string Name, Action<WorldManager> Run)> _steps = new();
        private string[] _names = [];

        public IReadOnlyList<string> Names => _names;

        public void Add(int order, string name, Action<WorldManager> step)
        {
            ArgumentNullException.ThrowIfNull(step);
            var at = 0;
            for (; at < _steps.Count && _steps[at].Order <= order; at++)
            {
                if (_steps[at].Order != order)
                    continue;
                if (_steps[at].Name == name)
                    return;
                throw new InvalidOperationException($"The world hub's {kind} step {order} is taken by \"{_steps[at].Name}\"; \"{name}\" needs a number of its own.");
            }
            _steps.Insert(at, (order, name, step));
            _names = _steps.Select(s => s.Name).ToArray();
        }

        // Indexed, and with the guard written out, so a frame's pass makes no delegate or enumerator.
        public void Run(WorldManager hub, bool guard)
        {
            for (var i = 0; i < _steps.Count; i++)
            {
                if (!guard)
                {
                    _steps[i].Run(hub);
                    continue;
                }
                try
                {
                    _steps[i].Run(hub);
                }
                catch (Exception ex)
                {
                    hub.Report(ex);
                }
            }
        }
    }
}
