using Ferrowind.Engine.Loop;
using R3;

namespace Ferrowind.Engine.Popups;

/// <summary>One move of a navigation graph: from a screen, on a named event, to a screen.</summary>
public readonly record struct NavigationTransition(string From, string Event, string To);

/// <summary>
/// A graph of screens: each screen is a node with optional enter and exit actions, and transitions leave a screen
/// (or any screen, <see cref="AnyScreen"/>) on a named event. <see cref="SendEvent"/> first tells every listener of
/// <see cref="Events"/> (game events are broadcast, whether or not they move the graph), then takes the current
/// screen's transition for the event, if it has one. Find a graph by name through <see cref="NavigationGraphs"/>.
/// </summary>
public sealed class NavigationGraph
{
    /// <summary>The source of a transition that leaves whatever screen is current.</summary>
    public const string AnyScreen = "*";

    private readonly Dictionary<string, Screen> _screens = new(StringComparer.Ordinal);
    private readonly Dictionary<(string From, string Event), string> _transitions = new();
    private readonly Subject<string> _events = new();
    private readonly Subject<NavigationTransition> _moves = new();
    private readonly Subject<Unit> _initialized = new();

    public NavigationGraph(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    public string Name { get; }

    /// <summary>The current screen, null before <see cref="Start"/>.</summary>
    public string? Current { get; private set; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<string> Screens => _screens.Keys;

    /// <summary>Every transition the graph holds, each as (from, event, to); a move from any screen has <see cref="AnyScreen"/> as its source.</summary>
    public IEnumerable<NavigationTransition> TransitionTable =>
        _transitions.Select(static t => new NavigationTransition(t.Key.From, t.Key.Event, t.Value));

    /// <summary>Every event the graph receives, before it moves.</summary>
    public Observable<string> Events => _events;

    /// <summary>Every transition taken.</summary>
    public Observable<NavigationTransition> Transitions => _moves;

    /// <summary>One value when the graph starts (at once for a graph already started), then completion.</summary>
    public Observable<NavigationGraph> Initialized =>
        IsInitialized ? Observable.Return(this) : _initialized.Take(1).Select(this, static (_, graph) => graph);

    public NavigationGraph AddScreen(string name, Action? enter = null, Action? exit = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == AnyScreen) throw new ArgumentException($"\"{AnyScreen}\" stands for any screen and cannot name one.", nameof(name));
        if (!_screens.TryAdd(name, new Screen(enter, exit)))
            throw new InvalidOperationException($"Navigation graph \"{Name}\" already has a screen \"{name}\".");
        return this;
    }

    /// <summary>Adds the move from <paramref name="from"/> (or <see cref="AnyScreen"/>) to <paramref name="to"/> on the event.</summary>
    public NavigationGraph AddTransition(string from, string eventName, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        if (from != AnyScreen) RequireScreen(from);
        RequireScreen(to);
        if (!_transitions.TryAdd((from, eventName), to))
            throw new InvalidOperationException($"Navigation graph \"{Name}\" already leaves \"{from}\" on \"{eventName}\".");
        return this;
    }

    /// <summary>Enters the first screen and tells those waiting for the graph that it is ready.</summary>
    public void Start(string initial)
    {
        if (IsInitialized) throw new InvalidOperationException($"Navigation graph \"{Name}\" has started already.");
        var screen = RequireScreen(initial);
        Current = initial;
        screen.Enter?.Invoke();
        IsInitialized = true;
        _initialized.OnNext(Unit.Default);
        _initialized.OnCompleted();
    }

    /// <summary>
    /// Broadcasts the event to the graph's listeners, then takes the current screen's transition for it (a
    /// transition of the screen itself before one from any screen); true when the graph moved.
    /// </summary>
    public bool SendEvent(string eventName)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        _events.OnNext(eventName);
        if (Current is null) return false;
        if (!_transitions.TryGetValue((Current, eventName), out var to) && !_transitions.TryGetValue((AnyScreen, eventName), out to))
            return false;
        var from = Current;
        _screens[from].Exit?.Invoke();
        Current = to;
        _screens[to].Enter?.Invoke();
        _moves.OnNext(new NavigationTransition(from, eventName, to));
        return true;
    }

    /// <summary>The screen the event would lead to from the current one, or null.</summary>
    public string? Target(string eventName) =>
        Current is not null && (_transitions.TryGetValue((Current, eventName), out var to) || _transitions.TryGetValue((AnyScreen, eventName), out to)) ? to : null;

    private Screen RequireScreen(string name) =>
        _screens.TryGetValue(name, out var screen) ? screen : throw new InvalidOperationException($"Navigation graph \"{Name}\" has no screen \"{name}\".");

    private sealed record Screen(Action? Enter, Action? Exit);
}

/// <summary>
/// The loop's navigation graphs by name. <see cref="WhenInitialized"/> answers once the named graph has started,
/// even when it is added later; <see cref="Broadcast"/> sends a game event to every graph.
/// </summary>
public sealed class NavigationGraphs
{
    private readonly Dictionary<string, NavigationGraph> _graphs = new(StringComparer.Ordinal);
    private readonly Subject<NavigationGraph> _added = new();

    public static NavigationGraphs Current => GameLoop.RequireCurrent().Modules.Get<NavigationGraphs>();

    public NavigationGraph Add(NavigationGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        _graphs[graph.Name] = graph;
        _added.OnNext(graph);
        return graph;
    }

    public void Remove(NavigationGraph graph)
    {
        if (_graphs.TryGetValue(graph.Name, out var held) && ReferenceEquals(held, graph)) _graphs.Remove(graph.Name);
    }

    public NavigationGraph? Find(string name) => _graphs.GetValueOrDefault(name);

    /// <summary>The named graph once it has started: one value, then completion.</summary>
    public Observable<NavigationGraph> WhenInitialized(string name)
    {
        if (_graphs.TryGetValue(name, out var graph)) return graph.Initialized;
        return _added.Where(name, static (g, n) => g.Name == n).Take(1).SelectMany(static g => g.Initialized);
    }

    /// <summary>Sends the event to every graph (each tells its listeners and moves when it can).</summary>
    public void Broadcast(string eventName)
    {
        foreach (var graph in _graphs.Values.ToArray()) graph.SendEvent(eventName);
    }
}
