namespace Ferrowind.Engine.Effects;

/// <summary>When a particle system emits: a steady rate and bursts at set times of each cycle.</summary>
public sealed class ParticleSystemEmission
{
    private readonly List<ParticleBurst> _bursts = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second while a cycle runs.</summary>
    public float RateOverTime { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts => _bursts;

    public void AddBurst(ParticleBurst burst) => _bursts.Add(burst);

    public void ClearBursts() => _bursts.Clear();

    internal void CopyFrom(ParticleSystemEmission other)
    {
        Enabled = other.Enabled;
        RateOverTime = other.RateOverTime;
        _bursts.Clear();
        _bursts.AddRange(other._bursts);
    }
}
