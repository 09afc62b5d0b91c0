namespace Ferrowind.Engine.Objects;

/// <summary>
/// While a recycled copy is reset for reuse: the arrays and lists made for it, in the order the copy visits its array
/// and list fields, and those its last reset made, which this one refills where a field still holds its own
/// (<see cref="ObjectCloner"/>). A recycled copy keeps its template's shape and its components' types, so each reset
/// visits the same fields in the same order. (A fresh copy notes nothing: only the copies that are reused pay for the
/// notes.) One per recycler, used by one copy at a time.
/// </summary>
internal sealed class CollectionNotes
{
    private readonly List<object?> _made = new();
    private object?[]? _previous;

    /// <summary>Starts the notes of one reset, given what the copy's last reset noted (none at its first).</summary>
    public void Begin(object?[]? previous)
    {
        _previous = previous;
        _made.Clear();
    }

    /// <summary>What the last reset made for the field visited now, if anything.</summary>
    public object? Previous => _previous is { } previous && _made.Count < previous.Length ? previous[_made.Count] : null;

    /// <summary>Notes what the field visited now holds when it was made for the copy (else null), and moves on.</summary>
    public void Note(object? made) => _made.Add(made);

    /// <summary>The notes to keep for the copy: the last reset's array refilled when it has the same fields, else a new one; none when nothing was made.</summary>
    public object?[]? End()
    {
        object?[]? previous = _previous;
        _previous = null;
        if (previous is not null && previous.Length == _made.Count)
        {
            _made.CopyTo(previous);
            return previous;
        }
        bool any = false;
        foreach (object? made in _made) any |= made is not null;
        return any ? _made.ToArray() : null;
    }
}
