/*
 * Runs particle systems through their whole life on fixed time steps: delay, burst, loop, pause,
 * stop, copying and buffer reuse. Most tests build a system with the Burst helper, adjust its
 * settings, then advance it through the shared host in 0.1 s frames and read its counts, flags or
 * particles. The two allocation tests call Simulate themselves while measuring, so that only the
 * particle code runs between the two readings of the thread's allocation counter. Dispose tears
 * down the host and then the static render registry, so no test inherits another's renderers.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Effects;

[Collection(EngineCollection.Name)]
public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameTime: 0.1f);

    public void Dispose()
    {
        _host.Dispose();
        RenderRegistry.Clear();
    }

    /// <summary>
    /// The burst sits at time 0 of a 1 s cycle and its particles live 0.45 s, so by default they
    /// die well before the cycle ends. Callers change further settings after this returns but
    /// before the first step, while nothing has been emitted yet.
    /// </summary>
    private static ParticleSystem Burst(int count, float delay = 0f, bool loop = false)
    {
        var system = new GameObject("sparks").AddComponent<ParticleSystem>();
        system.Main.Duration = 1f;
        system.Main.Loop = loop;
        system.Main.StartDelay = delay;
        system.Main.StartLifetime = 0.45f;
        system.Emission.AddBurst(new ParticleBurst(0f, count));
        return system;
    }

    [Fact]
    public void BurstWaitsForTheStartDelayThenLivesOutItsLifetime()
    {
        var sparks = Burst(12, delay: 0.45f);
        sparks.Main.StartLifetime = 0.35f;
        var counts = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            _host.Step();
            counts.Add(sparks.ParticleCount);
        }

        // 0.1 s frames: the burst comes in the frame that passes 0.45 s and lives 0.35 s.
        Assert.Equal(new[] { 0, 0, 0, 0, 12, 12, 12, 0, 0, 0 }, counts);
        Assert.True(sparks.IsPlaying, "the cycle runs on until delay plus duration");
        // Ten steps reached 1.0 s, short of the 1.45 s end; six more reach 1.6 s and pass it.
        _host.Step(6);
        Assert.True(sparks.IsStopped);
        Assert.Equal(1.45f, sparks.Main.Duration + sparks.Main.StartDelay.ConstantMax, 5);
    }

    [Fact]
    public void LoopingBurstRepeatsEveryCycle()
    {
        var sparks = Burst(5, loop: true);
        sparks.Main.StartLifetime = 5f;

        // 25 steps make 2.5 s, so bursts at 0, 1 and 2 s give 3 x 5 = 15 particles, none of which
        // reaches its 5 s lifetime. Ending in mid-cycle keeps rounding of the summed frame times
        // from adding or losing a burst.
        _host.Step(25);

        Assert.Equal(15, sparks.ParticleCount);
        Assert.True(sparks.IsPlaying);
    }

    [Fact]
    public void StopEitherClearsOrLetsParticlesFinish()
    {
        var cleared = Burst(6);
        var fading = Burst(6);
        _host.Step();

        cleared.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        fading.Stop();
        Assert.Equal(0, cleared.ParticleCount);
        Assert.Equal(6, fading.ParticleCount);
        Assert.False(fading.IsEmitting);

        // Five more steps bring the time to 0.6 s, past the 0.45 s lifetime but short of the 1 s
        // cycle, so it is the Stop call and not the end of the cycle that leaves the system
        // stopped.
        _host.Step(5);
        Assert.Equal(0, fading.ParticleCount);
        Assert.True(fading.IsStopped);
    }

    [Fact]
    public void PauseFreezesParticlesUntilPlayResumes()
    {
        var sparks = Burst(4);
        sparks.Main.GravityModifier = 1f;
        _host.Step();
        var frozen = sparks.Particles[0].Position;

        sparks.Pause();
        // Ten frames last 1 s, more than twice the 0.45 s lifetime, so the count below would drop
        // to 0 if the particles still aged.
        _host.Step(10);
        Assert.True(sparks.IsPaused);
        Assert.Equal(4, sparks.ParticleCount);
        Assert.Equal(frozen, sparks.Particles[0].Position);

        sparks.Play();
        _host.Step();
        Assert.NotEqual(frozen, sparks.Particles[0].Position);
    }

    [Fact]
    public void ParticlesFlyWithinTheConeAndFadeToTheEndColour()
    {
        var sparks = Burst(50);
        sparks.Shape.Angle = 10f;
        sparks.Main.StartColor = Color.White;
        sparks.Main.EndColor = Color.Clear;
        sparks.Transform.Position = new Vector3(5f, 0f, 0f);
        _host.Step();

        foreach (var p in sparks.Particles)
        {
            // The axis is up, so the Y of a unit direction is the cosine of its angle to the axis;
            // within 10 degrees it stays above about 0.985. The small margin absorbs float
            // rounding at the cone's edge.
            Assert.True(Vector3.Normalize(p.Velocity).Y > MathF.Cos(10f * MathF.PI / 180f) - 1e-4f);
            Assert.True(sparks.GetColor(p).A < 1f);
        }

        Assert.True(sparks.Bounds.Contains(new Vector3(5f, 0f, 0f)));
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void ParticlesEmittedByHandLeaveATurnedEmitterAlongItsAxisFromWhereItStands(ParticleSimulationSpace space)
    {
        // A burst of zero leaves Emit as the only source of particles.
        var sparks = Burst(0);
        sparks.Main.SimulationSpace = space;
        sparks.Main.StartSpeed = 2f;
        // With no angle and no radius there is no random spread, so exact positions and velocities
        // can be expected.
        sparks.Shape.Angle = 0f;
        sparks.Shape.Radius = 0f;
        var holder = new GameObject("holder").Transform;
        holder.Position = new Vector3(1f, 2f, 3f);
        holder.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        sparks.Transform.SetParent(holder, worldPositionStays: false);
        // The holder's quarter turn about y carries local +x to world -z, so this offset of 4 puts
        // the emitter at (1, 2, 3 - 4) = (1, 2, -1).
        sparks.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        sparks.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

        sparks.Emit(3);

        // No step has run, so the particles are still at their starting point and at their full
        // speed of 2.
        Assert.Equal(3, sparks.ParticleCount);
        var world = space == ParticleSimulationSpace.World;
        foreach (var p in sparks.Particles)
        {
            // Up turned a quarter about z, then the holder's quarter about y: the emitter's axis points along -z.
            Near(world ? new Vector3(1f, 2f, -1f) : Vector3.Zero, p.Position);
            Near(world ? new Vector3(0f, 0f, -2f) : new Vector3(0f, 2f, 0f), p.Velocity);
            Near(new Vector3(1f, 2f, -1f), sparks.GetWorldPosition(p));
        }
    }

    /// <summary>
    /// Compares by distance, because the quaternion turns leave small rounding errors that exact
    /// equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ACopyPlaysWithTheTemplatesSettings()
    {
        var template = Burst(7);
        template.Main.MaxParticles = 5;
        template.Main.StartColor = Color.White;
        template.Main.PlayOnAwake = false;
        template.Emission.RateOverTime = 3f;
        template.Shape.Angle = 12f;

        var copy = GameObject.Instantiate(template.GameObject).GetComponent<ParticleSystem>()!;

        Assert.Equal((5, Color.White, false, 3f, 12f, 1), (copy.Main.MaxParticles, copy.Main.StartColor, copy.Main.PlayOnAwake, copy.Emission.RateOverTime, copy.Shape.Angle, copy.Emission.Bursts.Count));
        // Equal values are not enough: the copy needs its own settings objects, and a burst added
        // to it must not show up in the template.
        Assert.NotSame(template.Main, copy.Main);
        copy.Emission.AddBurst(new ParticleBurst(0.5f, 1));
        Assert.Single(template.Emission.Bursts);
    }

    [Fact]
    public void EffectsThatComeAndGoReuseTheBuffersOfFinishedOnes()
    {
        // A hit effect and its child sparks: played, lived out and destroyed, then the next one of the kind.
        ParticleSystem Effect()
        {
            var hit = Burst(20);
            var child = Burst(8);
            child.Transform.SetParent(hit.Transform, false);
            return hit;
        }

        var first = Effect();
        // 1.2 s outlasts both the 1 s cycle and the 0.45 s lifetime, so the effect has finished
        // before it is destroyed. The extra step after Destroy gives the engine a frame to carry
        // the removal out.
        _host.Step(12);
        Assert.True(first.IsStopped);
        EngineObject.Destroy(first.GameObject);
        _host.Step();

        var next = Effect();
        // The second effect is built before this reading, so the cost of its objects is left out
        // and only playing it is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        next.Play();
        // 0.8 s is past the 0.45 s lifetime, so no particle is left and Stop can end the system at
        // once.
        for (var i = 0; i < 8; i++) next.Simulate(0.1f);
        next.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(next.IsStopped);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ASlowFrameThatBringsTheNextBurstFindsRoomInTheBuffer()
    {
        // A spark fountain: 40 sparks every 0.7 s, each living 0.5 to 0.9 s. At a steady 60 frames a second the next
        // burst meets about half of the last one alive; a slow frame (as long as the clock lets one be) that starts
        // 0.37 s after a burst and brings the next meets all of it.
        var sparks = Burst(40, loop: true);
        sparks.Main.Duration = 0.7f;
        sparks.Main.StartLifetime = new ParticleRange(0.5f, 0.9f);
        sparks.Play();
        var time = 0f;
        void RunTo(float until)
        {
            for (; time < until; time += 1f / 60f) sparks.Simulate(1f / 60f);
        }

        // Bursts fall at 0, 0.7, 1.4 and 2.1 s. At 1.07 s the first burst is gone, as its longest
        // life ended at 0.9 s, and the second is 0.37 s old, under the 0.5 s minimum, so exactly
        // 40 are alive.
        RunTo(1.07f);
        Assert.Equal(40, sparks.ParticleCount);
        var before = GC.GetAllocatedBytesForCurrentThread();
        sparks.Simulate(Ferrowind.Engine.Timing.Time.MaximumDeltaTime);
        // The slow frame bypasses RunTo, so the clock is moved by hand to keep the next stretch
        // ending at 2.3 s, after the burst at 2.1 s.
        time += Ferrowind.Engine.Timing.Time.MaximumDeltaTime;
        RunTo(2.3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(sparks.IsPlaying);
        Assert.Equal(0, allocated);
    }
}
