namespace Ferrowind.Ecs;

/// <summary>
/// How a table that may come to hold many of a context's entities grows when the context says how many it expects
/// (<see cref="Contexts.Context{TEntity}.Reserve"/>): small, it grows as any table does; once it holds a sixteenth of them (at
/// least 256) it takes room for all of them in one step, so a context that stays within its count grows no table of
/// that size in play, and a small one (a test's, a menu's) never makes that room. Which slot an item takes does not
/// depend on the room, so the order tables list their items in is the same either way.
/// </summary>
public readonly record struct EntityRoom(int Expected)
{
    /// <summary>The count at which a table takes its room; never reached when nothing is expected.</summary>
    public int Threshold => Expected <= 0 ? int.MaxValue : Math.Max(256, Expected / 16);

    /// <summary>Gives <paramref name="set"/> its room once it holds enough to need it.</summary>
    public void Fit<T>(HashSet<T> set)
    {
        if (set.Count >= Threshold)
            set.EnsureCapacity(Expected);
    }

    /// <summary>Gives <paramref name="table"/> its room once it holds enough to need it.</summary>
    public void Fit<TKey, TValue>(Dictionary<TKey, TValue> table) where TKey : notnull
    {
        if (table.Count >= Threshold)
            table.EnsureCapacity(Expected);
    }
}
