using System.Diagnostics.CodeAnalysis;

namespace Ferrowind.Game.Framework.Core;

/// <summary>
/// Objects given back for reuse, served oldest first. In Debug builds (the tests) a given-back object waits behind
/// <see cref="Delay"/> others before it serves again, so a holder that kept one after letting it go reads it while it
/// waits, where its type's own check throws, instead of reading a later use's values; Release builds serve at once.
/// </summary>
public sealed class DelayedSpares<T> where T : class
{
#if DEBUG
    public const int Delay = 256;
#else
    public const int Delay = 0;
#endif

    private readonly Queue<T> _waiting = new();

    /// <summary>How many given-back objects wait, those still held back included.</summary>
    public int Count => _waiting.Count;

    public void Give(T spare) => _waiting.Enqueue(spare);

    /// <summary>The oldest given-back object once more than <see cref="Delay"/> wait; false while none may serve.</summary>
    public bool TryTake([NotNullWhen(true)] out T? spare)
    {
        if (_waiting.Count > Delay)
        {
            spare = _waiting.Dequeue();
            return true;
        }
        spare = null;
        return false;
    }
}
