using System.Collections;

namespace Ferrowind.Game.Platform.Analytics;

/// <summary>An event's parameters in the order they were added; each value is an integer, a text or a 64-bit float.</summary>
public sealed class EventParameters : IEnumerable<KeyValuePair<string, object>>
{
    private readonly List<KeyValuePair<string, object>> _entries = [];

    public int Count => _entries.Count;

    public void Add(string name, int value) => _entries.Add(new(name, value));

    public void Add(string name, string value) => _entries.Add(new(name, value));

    public void Add(string name, double value) => _entries.Add(new(name, value));

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
