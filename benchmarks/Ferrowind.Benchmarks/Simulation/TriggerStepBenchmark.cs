/*
 * Measures a physics step in which moving bodies overlap trigger volumes. Setup scatters trigger
 * boxes and kinematic spheres over the field and gives each sphere a heading; Step pushes the
 * spheres along, then advances the host. Positions and velocities carry over, so each measured
 * call continues from the one before.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Benchmarks.Simulation;

/// <summary>One fixed step of the physics with 500 moving bodies crossing 100 trigger volumes on a 60 × 60 field.</summary>
[MemoryDiagnoser]
public class TriggerStepBenchmark
{
    private const int Movers = 500;
    private const int Triggers = 100;
    private HeadlessHost _host = null!;
    private readonly Rigidbody[] _bodies = new Rigidbody[Movers];
    private readonly Vector3[] _velocities = new Vector3[Movers];

    /// <summary>
    /// Gives each box a receiver, so handling enter and stay callbacks is part of the measured
    /// step.
    /// </summary>
    private sealed class Counter : Behaviour, ITriggerHandler
    {
        public int Count;

        public void OnTriggerEnter(Collider other) => Count++;

        public void OnTriggerStay(Collider other) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        // The same 0.02 s by which Step moves the bodies, so motion and clock agree; change both
        // together.
        _host = new HeadlessHost(frameTime: 0.02f);
        var random = new Random(7);
        for (var i = 0; i < Triggers; i++)
        {
            var go = new GameObject("Trap") { Layer = 13 };
            go.Transform.Position = new Vector3(random.NextSingle() * 60f, 0, random.NextSingle() * 60f);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            go.AddComponent<Counter>();
        }
        for (var i = 0; i < Movers; i++)
        {
            var go = new GameObject("Mover") { Layer = i % 2 == 0 ? 11 : 12 };
            go.Transform.Position = new Vector3(random.NextSingle() * 60f, 0, random.NextSingle() * 60f);
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            var rb = go.AddComponent<Rigidbody>();
            rb.IsKinematic = true;
            _bodies[i] = rb;
            var angle = random.NextSingle() * MathF.Tau;
            // A unit heading on the ground plane times speed 4, so a body covers 0.08 per step.
            _velocities[i] = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 4f;
        }
        for (var i = 0; i < 50; i++) Step(); // warm the pools
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "500 movers, one fixed step")]
    public void Step()
    {
        for (var i = 0; i < Movers; i++)
        {
            var rb = _bodies[i];
            var p = rb.Position + _velocities[i] * 0.02f;
            // Only the heading turns here; the overshooting position is still used. A body going
            // from 59.95 to 60.03 is back at 59.95 a step later.
            if (p.X < 0f || p.X > 60f) _velocities[i].X = -_velocities[i].X;
            if (p.Z < 0f || p.Z > 60f) _velocities[i].Z = -_velocities[i].Z;
            rb.MovePosition(p);
        }
        _host.Step();
    }
}
