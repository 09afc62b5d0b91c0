namespace Ferrowind.Engine.Injection;

/// <summary>
/// Calls the container's initialise, tick and dispose handlers in binding order. The lists are fixed
/// when installation finishes, so a frame's ticks allocate nothing.
/// </summary>
internal sealed class ContainerLifecycle
{
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IFixedTickable[] _fixedTickables = [];
    private List<Binding> _disposableBindings = [];
    private bool _stopped;

    /// <summary>Notes the disposable bindings before anything is made, so a failed start still tears down.</summary>
    public void Track(IReadOnlyList<Binding> bindings) =>
        _disposableBindings = bindings.Where(b => b.HasContract(typeof(IDisposable))).ToList();

    public void Start(DiContainer container)
    {
        // Everything that must be called is made first, so an initialise handler sees its peers built.
        IInitializable[] initializables = Distinct<IInitializable>(container).ToArray();
        _tickables = Distinct<ITickable>(container).ToArray();
        _lateTickables = Distinct<ILateTickable>(container).ToArray();
        _fixedTickables = Distinct<IFixedTickable>(container).ToArray();

        RunEach(initializables, static i => i.Initialize(), "initialising");
    }

    public void Tick() => RunEach(_tickables, static t => t.Tick(), "ticking");

    public void LateTick() => RunEach(_lateTickables, static t => t.LateTick(), "late-ticking");

    public void FixedTick() => RunEach(_fixedTickables, static t => t.FixedTick(), "fixed-ticking");

    private void RunEach<T>(T[] handlers, Action<T> call, string doing) where T : class
    {
        // A handler may tear the container down (a scene unload); the rest then must not run on disposed objects.
        for (int i = 0; i < handlers.Length && !_stopped; i++)
        {
            try
            {
                call(handlers[i]);
            }
            catch (Exception e)
            {
                InjectionLog.Exception(e, $"{doing} {handlers[i].GetType().Name}");
            }
        }
    }

    /// <summary>
    /// Disposes, in binding order, every object the disposable bindings hold, each once, and makes
    /// nothing new: a lazy binding never asked for has nothing to dispose.
    /// </summary>
    public void Dispose()
    {
        _stopped = true;
        _tickables = [];
        _lateTickables = [];
        _fixedTickables = [];
        var done = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (Binding binding in _disposableBindings)
        {
            foreach (object made in MadeBy(binding))
            {
                if (made is not IDisposable disposable || !done.Add(made)) continue;
                try
                {
                    disposable.Dispose();
                }
                catch (Exception e)
                {
                    InjectionLog.Exception(e, $"disposing {made.GetType().Name}");
                }
            }
        }
        _disposableBindings = [];
    }

    private static IEnumerable<object> MadeBy(Binding binding)
    {
        if (binding.Source == BindingSource.Instance)
        {
            if (binding.Instance != null) yield return binding.Instance;
        }
        else if (binding.Slot is { HasValue: true } slot)
        {
            yield return slot.Value!;
        }
        else if (binding.MadeTransients != null)
        {
            foreach (object made in binding.MadeTransients) yield return made;
        }
    }

    private static List<T> Distinct<T>(DiContainer container) where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var result = new List<T>();
        foreach (T item in container.ResolveOwn<T>())
        {
            if (seen.Add(item)) result.Add(item);
        }
        return result;
    }
}
