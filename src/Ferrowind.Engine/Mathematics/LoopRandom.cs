namespace Ferrowind.Engine.Mathematics;

/// <summary>The generator behind <see cref="EngineRandom"/>: one per loop.</summary>
internal sealed class LoopRandom
{
    public const int FloatSteps = 1 << 24;

    public Random Generator { get; private set; } = new();

    public void Reseed(int seed) => Generator = new Random(seed);
}
