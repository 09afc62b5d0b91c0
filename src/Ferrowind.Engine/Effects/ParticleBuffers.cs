namespace Ferrowind.Engine.Effects;

/// <summary>
/// The particle buffers of one loop's systems that are not playing, kept by size for the next system that plays:
/// effects come and go many times a second, and each would otherwise make its buffer anew.
/// </summary>
internal sealed class ParticleBuffers
{
    /// <summary>The smallest buffer handed out; larger ones double from it.</summary>
    public const int SmallestSize = 16;

    // Enough for every system of a busy screen to stop at once and play again; past it, buffers go to the collector.
    private const int KeptPerSize = 4096;

    private readonly Dictionary<int, Stack<Particle[]>> _free = new();

    /// <summary>A buffer of exactly <paramref name="size"/> particles; what it held before is left over, to be overwritten.</summary>
    public Particle[] Rent(int size) =>
        _free.TryGetValue(size, out var stack) && stack.TryPop(out var buffer) ? buffer : new Particle[size];

    public void Return(Particle[] buffer)
    {
        if (buffer.Length == 0) return;
        if (!_free.TryGetValue(buffer.Length, out var stack)) _free[buffer.Length] = stack = new Stack<Particle[]>();
        if (stack.Count < KeptPerSize) stack.Push(buffer);
    }
}
