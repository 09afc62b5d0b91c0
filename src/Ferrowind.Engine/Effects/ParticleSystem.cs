using System.Numerics;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Effects;

/// <summary>
/// A simple particle emitter: after an optional delay it runs cycles of <see cref="ParticleSystemMain.Duration"/>
/// seconds, emitting bursts and a steady rate; particles fly out in a cone, fall with gravity, fade
/// from the start to the end colour and die after their lifetime. It simulates on scaled time in
/// the per-frame update, and holds its particles in one buffer, taken from the loop's spare buffers when it first
/// emits, large enough for what its emission can keep alive at once (grown by doubling past that, for particles emitted
/// by hand), up to <see cref="ParticleSystemMain.MaxParticles"/>, and handed back once it has stopped
/// and its last particle died (or it is destroyed).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;
    private const int MaxCyclesPerFrame = 16;
    private readonly ParticleRandom _random = new(ParticleSeeds.Next());
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing;
    private bool _paused;
    private bool _emitting;
    private float _time;
    private float _delay;
    private float _rateAccumulator;

    public ParticleSystemMain Main { get; } = new();

    public ParticleSystemEmission Emission { get; } = new();

    public ParticleSystemShape Shape { get; } = new();

    /// <summary>Between Play and Stop (or the end of a non-looping cycle), even while paused.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    public bool IsStopped => !_playing && !_paused && _count == 0;

    /// <summary>Still able to emit new particles.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds since the current cycle started (after the start delay).</summary>
    public float Time => Main.Duration > 0f && Main.Loop ? MathF.Max(0f, _time - _delay) % Main.Duration : MathF.Max(0f, _time - _delay);

    /// <summary>The live particles; positions are world space unless the system simulates locally.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play(bool withChildren = true)
    {
        if (withChildren) ForChildren(ChildCall.Play);
        if (_paused)
        {
            _paused = false;
            return;
        }

        if (_playing) return;
        KeepWithinMaximum();
        _playing = true;
        _emitting = true;
        _time = 0f;
        _rateAccumulator = 0f;
        _delay = MathF.Max(0f, Main.StartDelay.Evaluate(_random.NextSingle()));
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (withChildren) ForChildren(ChildCall.Stop, stopBehavior);
        _emitting = false;
        _playing = false;
        _paused = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) _count = 0;
        if (_count == 0) ReleaseBuffer();
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) ForChildren(ChildCall.Clear);
        _count = 0;
        if (!_playing) ReleaseBuffer();
    }

    /// <summary>Freezes the system and its particles until the next Play.</summary>
    public void Pause(bool withChildren = true)
    {
        if (withChildren) ForChildren(ChildCall.Pause);
        if (_playing || _count > 0) _paused = true;
    }

    /// <summary>Emits particles at once, whether or not the system is playing.</summary>
    public void Emit(int count)
    {
        var maximum = KeepWithinMaximum();
        var room = Math.Min(count, maximum - _count);
        if (room <= 0) return;
        Reserve(_count + room, maximum);
        // The emitter stands still while it emits, so its pose is read once for the whole batch.
        var local = Main.SimulationSpace == ParticleSimulationSpace.Local;
        var position = local ? Vector3.Zero : Transform.Position;
        var rotation = local ? Quaternion.Identity : Transform.Rotation;
        for (var i = 0; i < room; i++) Spawn(local, position, rotation);
    }

    /// <summary>Where a particle is in the world now.</summary>
    public Vector3 GetWorldPosition(in Particle particle) =>
        Main.SimulationSpace == ParticleSimulationSpace.Local
            ? Transform.Position + Vector3.Transform(particle.Position, Transform.Rotation)
            : particle.Position;

    /// <summary>The colour a particle shows at its age.</summary>
    public Color GetColor(in Particle particle) =>
        Color.Lerp(particle.StartColor, Main.EndColor, particle.NormalizedAge);

    public override Bounds Bounds
    {
        get
        {
            var box = new Bounds(Transform.Position, Vector3.Zero);
            for (var i = 0; i < _count; i++)
            {
                var p = GetWorldPosition(_particles[i]);
                var half = new Vector3(_particles[i].StartSize * 0.5f);
                box.Encapsulate(p - half);
                box.Encapsulate(p + half);
            }

            return box;
        }
    }

    protected internal override void Start()
    {
        if (Main.PlayOnAwake) Play(false);
    }

    protected internal override void Update() => Simulate(Timing.Time.DeltaTime);

    internal override void CopySettingsFrom(Component original)
    {
        var from = (ParticleSystem)original;
        Main.CopyFrom(from.Main);
        Emission.CopyFrom(from.Emission);
        Shape.CopyFrom(from.Shape);
    }

    protected internal override void OnDestroy()
    {
        _count = 0;
        ReleaseBuffer();
    }

    /// <summary>Advances the system by a time step; the frame update calls this with the scaled delta.</summary>
    public void Simulate(float deltaTime)
    {
        if (_paused || deltaTime <= 0f) return;
        if (_emitting) AdvanceEmission(deltaTime);
        StepParticles(deltaTime);
        if (!_emitting && _count == 0)
        {
            _playing = false;
            ReleaseBuffer();
        }
    }

    private void AdvanceEmission(float deltaTime)
    {
        var from = _time - _delay;
        _time += deltaTime;
        var to = _time - _delay;
        if (to <= 0f) return;
        from = MathF.Max(0f, from);
        var duration = MathF.Max(Main.Duration, 1e-3f);
        if (!Main.Loop)
        {
            EmitInCycle(from, MathF.Min(to, duration), deltaTime);
            if (to >= duration) _emitting = false;
            return;
        }

        var cycleStart = MathF.Floor(from / duration) * duration;
        for (var n = 0; cycleStart < to && n < MaxCyclesPerFrame; n++, cycleStart += duration)
        {
            EmitInCycle(MathF.Max(from, cycleStart) - cycleStart, MathF.Min(to, cycleStart + duration) - cycleStart, deltaTime);
        }
    }

    // Emits for cycle time [from, to): bursts scheduled in it, and the steady rate over its length.
    private void EmitInCycle(float from, float to, float deltaTime)
    {
        if (!Emission.Enabled || to <= from) return;
        var bursts = Emission.Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            if (bursts[i].Time >= from && bursts[i].Time < to) Emit(bursts[i].Count);
        }

        _rateAccumulator += Emission.RateOverTime * MathF.Min(to - from, deltaTime);
        var whole = (int)_rateAccumulator;
        if (whole <= 0) return;
        _rateAccumulator -= whole;
        Emit(whole);
    }

    private void StepParticles(float deltaTime)
    {
        var fall = new Vector3(0f, -Gravity * Main.GravityModifier * deltaTime, 0f);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * deltaTime;
        }
    }

    private void Spawn(bool local, Vector3 position, Quaternion rotation)
    {
        var direction = RandomConeDirection();
        var offset = RandomInBall() * Shape.Radius;
        if (!local)
        {
            direction = Vector3.Transform(direction, rotation);
            offset = position + Vector3.Transform(offset, rotation);
        }

        _particles[_count++] = new Particle
        {
            Position = offset,
            Velocity = direction * Main.StartSpeed.Evaluate(_random.NextSingle()),
            Age = 0f,
            Lifetime = MathF.Max(1e-3f, Main.StartLifetime.Evaluate(_random.NextSingle())),
            StartSize = Main.StartSize.Evaluate(_random.NextSingle()),
            StartColor = Main.StartColor,
        };
    }

    private Vector3 RandomConeDirection()
    {
        var angle = Math.Clamp(Shape.Angle, 0f, 180f) * MathF.PI / 180f;
        var cos = 1f - _random.NextSingle() * (1f - MathF.Cos(angle));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = _random.NextSingle() * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(phi), cos, sin * MathF.Sin(phi));
    }

    private Vector3 RandomInBall()
    {
        var v = new Vector3(_random.NextSingle() * 2f - 1f, _random.NextSingle() * 2f - 1f, _random.NextSingle() * 2f - 1f);
        return v.LengthSquared() > 1f ? Vector3.Normalize(v) * _random.NextSingle() : v;
    }

    /// <summary>Drops the particles past a lowered maximum; returns the maximum.</summary>
    private int KeepWithinMaximum()
    {
        var maximum = Math.Max(1, Main.MaxParticles);
        if (_count > maximum) _count = maximum;
        return maximum;
    }

    /// <summary>
    /// Makes room for <paramref name="needed"/> particles: the buffer grows by doubling, up to the maximum. While the
    /// system emits, it grows at once to what its settings can hold alive together, so a slow frame that brings a
    /// cycle's bursts early (the last ones not yet dead) finds the room there and nothing is made in mid-play.
    /// </summary>
    private void Reserve(int needed, int maximum)
    {
        if (needed <= _particles.Length) return;
        if (_emitting) needed = Math.Max(needed, Math.Min(PeakAlive(), maximum));
        var size = Math.Min(maximum, Math.Max(ParticleBuffers.SmallestSize, (int)BitOperations.RoundUpToPowerOf2((uint)needed)));
        var buffers = GameLoop.Current?.Modules.Get<ParticleBuffers>();
        var grown = buffers?.Rent(size) ?? new Particle[size];
        Array.Copy(_particles, grown, _count);
        buffers?.Return(_particles);
        _particles = grown;
    }

    /// <summary>
    /// The most particles the emission can keep alive at once: the bursts of every cycle that starts within a
    /// lifetime plus the longest frame (a burst comes in the frame that passes its time, so up to that frame late),
    /// and the steady rate over that span.
    /// </summary>
    private int PeakAlive()
    {
        if (!Emission.Enabled) return 0;
        var lifetime = MathF.Max(Main.StartLifetime.ConstantMin, Main.StartLifetime.ConstantMax);
        var duration = MathF.Max(Main.Duration, 1e-3f);
        var span = lifetime + Timing.Time.MaximumDeltaTime;
        var cycles = Main.Loop ? MathF.Floor(span / duration) + 1f : 1f;
        var bursts = 0f;
        for (var i = 0; i < Emission.Bursts.Count; i++) bursts += Math.Max(0, Emission.Bursts[i].Count);
        // The steady rate hands out whole particles, so a span can hold one more than its share.
        var rate = Math.Max(0f, Emission.RateOverTime);
        var steady = rate > 0f ? MathF.Ceiling(rate * (Main.Loop ? span : duration)) + 1f : 0f;
        return (int)MathF.Min(cycles * bursts + steady, int.MaxValue);
    }

    /// <summary>Hands the buffer back to the loop once nothing lives in it; the next play takes one again.</summary>
    private void ReleaseBuffer()
    {
        if (_count != 0 || _particles.Length == 0) return;
        GameLoop.Current?.Modules.Get<ParticleBuffers>().Return(_particles);
        _particles = Array.Empty<Particle>();
    }

    private enum ChildCall
    {
        Play,
        Stop,
        Clear,
        Pause,
    }

    /// <summary>Calls the systems below this one (inactive objects too), depth first, each without its own children.</summary>
    private void ForChildren(ChildCall call, ParticleSystemStopBehavior stopBehavior = default) => ForSystemsIn(GameObject, call, stopBehavior);

    private void ForSystemsIn(GameObject obj, ChildCall call, ParticleSystemStopBehavior stopBehavior)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ParticleSystem system || system.IsDestroyed || ReferenceEquals(system, this)) continue;
            switch (call)
            {
                case ChildCall.Play:
                    system.Play(false);
                    break;
                case ChildCall.Stop:
                    system.Stop(false, stopBehavior);
                    break;
                case ChildCall.Clear:
                    system.Clear(false);
                    break;
                default:
                    system.Pause(false);
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) ForSystemsIn(children[i].GameObject, call, stopBehavior);
    }
}
