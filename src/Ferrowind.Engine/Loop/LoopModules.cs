namespace Ferrowind.Engine.Loop;

/// <summary>
/// The per-loop state of the engine and the game, one object per type. A module is declared once with the factory
/// that makes it and, when it works every frame, the phase and order it runs in; it is made on first
/// <see cref="Get{T}"/>, and only then does it join its phase, so a loop that never touches physics never steps it.
/// <see cref="Set{T}"/> hands in an object made elsewhere (a window's audio device, a test's input), which its
/// giver keeps owning. Disposing the loop disposes, in reverse order of making, every module the store made.
/// The engine's own declarations are listed in <see cref="EngineModules"/>.
/// </summary>
public sealed class LoopModules : IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<Entry> _declared = new();
    private readonly List<Entry> _made = new();
    private Entry?[] _slots = new Entry?[32];
    private bool _disposed;

    internal LoopModules(GameLoop loop) => _loop = loop;

    /// <summary>Every declared module in declaration order, with its phase and order.</summary>
    public IReadOnlyList<LoopModuleInfo> Declared => _declared.Select(e => e.Info).ToArray();

    /// <summary>The declared modules that run in <paramref name="phase"/>, in the order they run.</summary>
    public IReadOnlyList<LoopModuleInfo> RunningIn(FramePhase phase) =>
        _declared.Where(e => e.Phase == phase).OrderBy(e => e.Order).Select(e => e.Info).ToArray();

    /// <summary>Declares a module that only holds state, made by <paramref name="create"/> on first use.</summary>
    public void Declare<T>(Func<GameLoop, T> create) where T : class => AddDeclaration(create, null, 0);

    /// <summary>Declares a module made on first use that then runs every pass of <paramref name="phase"/> (lower orders first, as loop hooks).</summary>
    public void Declare<T>(Func<GameLoop, T> create, FramePhase phase, int order = 0) where T : class, ILoopModule =>
        AddDeclaration(create, phase, order);

    /// <summary>Declares a module that the loop never makes: someone hands it in with <see cref="Set{T}"/>, and until then <see cref="Find{T}"/> gives null.</summary>
    public void DeclareHandedIn<T>() where T : class => AddDeclaration<T>(null, null, 0);

    /// <summary>True when <typeparamref name="T"/> is declared (made or not).</summary>
    public bool IsDeclared<T>() where T : class => Slot<T>() is not null;

    /// <summary>The loop's <typeparamref name="T"/>, made now if it does not exist yet; a clear error when it was never declared.</summary>
    public T Get<T>() where T : class
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Entry entry = Slot<T>() ?? throw new InvalidOperationException(
            $"{typeof(T).Name} is not a module of this loop: declare it (LoopModules.Declare or GetOrAdd) before asking for it.");
        return (T)(entry.Instance ?? Make(entry));
    }

    /// <summary>The loop's <typeparamref name="T"/> if it exists already; never makes one.</summary>
    public T? Find<T>() where T : class => _disposed ? null : Slot<T>()?.Instance as T;

    /// <summary>Declares <typeparamref name="T"/> as state when it is not declared yet, then gets it.</summary>
    public T GetOrAdd<T>(Func<GameLoop, T> create) where T : class
    {
        if (Slot<T>() is null) Declare(create);
        return Get<T>();
    }

    /// <summary>Declares <typeparamref name="T"/> in <paramref name="phase"/> when it is not declared yet, then gets it.</summary>
    public T GetOrAdd<T>(Func<GameLoop, T> create, FramePhase phase, int order = 0) where T : class, ILoopModule
    {
        if (Slot<T>() is null) Declare(create, phase, order);
        return Get<T>();
    }

    /// <summary>
    /// Hands in the loop's <typeparamref name="T"/> (declaring it as state if needed); it replaces any module there,
    /// which its owner keeps. The store never disposes an object handed in; null forgets it, so the next
    /// <see cref="Get{T}"/> makes a fresh one.
    /// </summary>
    public void Set<T>(T? module) where T : class
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Entry entry = Slot<T>() ?? AddDeclaration<T>(null, null, 0);
        object? old = entry.Instance;
        if (ReferenceEquals(old, module)) return;
        bool owned = entry.Owned;
        entry.Instance = module;
        entry.Owned = false;
        if (module is not null) JoinPhase(entry);
        if (old is null || !owned) return;
        // The replaced module was the store's own: it goes now, not with the loop.
        _made.Remove(entry);
        (old as IDisposable)?.Dispose();
    }

    private Entry AddDeclaration<T>(Func<GameLoop, T>? create, FramePhase? phase, int order) where T : class
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (Slot<T>() is not null) throw new InvalidOperationException($"{typeof(T).Name} is declared twice as a module of this loop.");
        var entry = new Entry(typeof(T), create, phase, order);
        int index = ModuleKey<T>.Index;
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        _slots[index] = entry;
        _declared.Add(entry);
        return entry;
    }

    private Entry? Slot<T>() where T : class
    {
        int index = ModuleKey<T>.Index;
        return index < _slots.Length ? _slots[index] : null;
    }

    private object Make(Entry entry)
    {
        if (entry.Create is null) throw new InvalidOperationException($"{entry.Type.Name} has no module: it is handed in with Set, not made.");
        if (entry.Making) throw new InvalidOperationException($"{entry.Type.Name} needs itself to be made (a module cycle).");
        entry.Making = true;
        object made;
        try
        {
            made = entry.Create(_loop) ?? throw new InvalidOperationException($"The factory of module {entry.Type.Name} returned null.");
        }
        finally
        {
            entry.Making = false;
        }
        entry.Instance = made;
        entry.Owned = true;
        _made.Add(entry);
        JoinPhase(entry);
        return made;
    }

    private void JoinPhase(Entry entry)
    {
        if (entry.Phase is not { } phase || entry.Hook is not null) return;
        entry.Hook = _loop.AddHook(phase, () => (entry.Instance as ILoopModule)?.Run(), entry.Order);
    }

    /// <summary>Leaves every phase and disposes the modules the store made, newest first.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (Entry entry in _declared)
        {
            entry.Hook?.Dispose();
            entry.Hook = null;
        }
        List<Exception>? errors = null;
        for (int i = _made.Count - 1; i >= 0; i--)
        {
            try
            {
                (_made[i].Instance as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                (errors ??= new()).Add(e);
            }
        }
        _made.Clear();
        foreach (Entry entry in _declared) entry.Instance = null;
        if (errors is not null) throw new AggregateException("Disposing the loop's modules failed.", errors);
    }

    private sealed class Entry(Type type, Func<GameLoop, object>? create, FramePhase? phase, int order)
    {
        public Type Type { get; } = type;

        public Func<GameLoop, object>? Create { get; } = create;

        public FramePhase? Phase { get; } = phase;

        public int Order { get; } = order;

        public object? Instance { get; set; }

        public bool Owned { get; set; }

        public bool Making { get; set; }

        public IDisposable? Hook { get; set; }

        public LoopModuleInfo Info => new(Type, Phase, Order, Instance is not null);
    }

    /// <summary>A small index per module type, so a look-up is one array read.</summary>
    private static class ModuleKey<T>
    {
        public static readonly int Index = Interlocked.Increment(ref ModuleKeys.Next) - 1;
    }

    private static class ModuleKeys
    {
        // Type numbering only, the same for every loop: no loop state lives here.
        public static int Next;
    }
}
