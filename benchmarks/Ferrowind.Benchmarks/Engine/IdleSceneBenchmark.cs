/*
 * Setup creates the headless host first, then gives each game object one small behaviour, the
 * object's index deciding which loop phase it runs in. The objects are neither passed to the host
 * nor kept here, and each measured call steps the same scene, so the behaviours' state carries on
 * from frame to frame until cleanup disposes the host.
 */
using BenchmarkDotNet.Attributes;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Benchmarks.Engine;

/// <summary>One frame of a scene of 1,000 components that do next to nothing: the loop's own cost and allocations.</summary>
[MemoryDiagnoser]
public class IdleSceneBenchmark
{
    private HeadlessHost _host = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (int i = 0; i < Components; i++)
        {
            var go = new GameObject("idle " + i);
            // A mix like a level's: most objects update, some late-update or take fixed steps.
            switch (i % 4)
            {
                case 0:
                    go.AddComponent<Spinner>();
                    break;
                case 1:
                    go.AddComponent<LateFollower>();
                    break;
                case 2:
                    go.AddComponent<FixedMover>();
                    break;
                default:
                    // Remainder 3 is split again: indices 3, 11 and 19 stay enabled while 7, 15
                    // and 23 are disabled, so 1000 components include 125 that are switched off.
                    go.AddComponent<Spinner>().Enabled = i % 8 == 3;
                    break;
            }
        }
        // Ten frames run here so that first-frame work stays out of the figures.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Step();

    public sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void Update() => _angle += Time.DeltaTime;
    }

    public sealed class LateFollower : Behaviour
    {
        private float _seen;

        protected internal override void LateUpdate() => _seen = Time.UnscaledDeltaTime;
    }

    public sealed class FixedMover : Behaviour
    {
        protected internal override void FixedUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(0f, 0f, Time.FixedDeltaTime);
    }
}
