namespace Ferrowind.Game.Framework.StateMachines;

/// <summary>
/// The reflection-free description of a machine's states, for builds where reflection over
/// private members is trimmed away: one entry per state field, in field order.
/// </summary>
public sealed class StateRegistrationTable
{
    private readonly List<Entry> _entries = new();

    public IReadOnlyList<Entry> Entries => _entries;

    public StateRegistrationTable Add(string name, State? state, Action? begin = null, Action? end = null, Action? update = null)
    {
        _entries.Add(new Entry(name, state, begin, end, update));
        return this;
    }

    public readonly record struct Entry(string Name, State? State, Action? Begin, Action? End, Action? Update);
}
