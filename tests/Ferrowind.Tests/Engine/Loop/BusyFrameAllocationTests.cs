/*
 * Builds a ring of 40 moving trigger shots, a block of 60 watchers and one wall, then measures the
 * bytes allocated by 60 frames after 120 frames of warm-up. Shot moves its body in the fixed step
 * and counts trigger entries, while Watcher casts a ray and toggles its neighbour in Update. Both
 * counters are checked as well, so that a scene where nothing meets cannot pass as free of
 * allocation.
 */
using System.Numerics;
using Ferrowind.Engine.Effects;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Phys = Ferrowind.Engine.Physics.Physics;

namespace Ferrowind.Tests.Engine.Loop;

/// <summary>
/// A crowd's frame in the engine alone: shots with triggers flying through a pack of solid bodies, sight rays by
/// layer, looping sparks, and behaviours switching off and on inside the update pass. Once the buffers have grown,
/// such a frame must allocate nothing.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BusyFrameAllocationTests : IDisposable
{
    private const int HeroAttack = 12;
    private const int Enemy = 13;
    private const int Obstacle = 9;
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The registry is static and outlives the host, so it is emptied for the next test.
        _host.Dispose();
        RenderRegistry.Clear();
    }

    private sealed class Shot : Behaviour, ITriggerHandler
    {
        public Rigidbody Body = null!;
        public float Angle;
        public int Hits;

        protected internal override void FixedUpdate()
        {
            // Circles at radius 4 through the pack, so the shots keep leaving bodies and entering
            // others.
            Angle += 0.2f;
            Body.MovePosition(new Vector3(MathF.Cos(Angle) * 4f, 0.5f, MathF.Sin(Angle) * 4f));
        }

        public void OnTriggerEnter(Collider other) => Hits++;

        public void OnTriggerStay(Collider other) { }

        public void OnTriggerExit(Collider other) { }
    }

    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Reused by each cast, so the ray itself needs no new array; only whether the count is
        /// above zero matters.
        /// </summary>
        private readonly RaycastHit[] _hits = new RaycastHit[4];
        public Behaviour? Blinking;
        public int Blocked;

        protected internal override void Update()
        {
            // The ray runs from half a unit above the body to the world origin, and its length
            // ends it there.
            var origin = Transform.Position + Vector3.UnitY * 0.5f;
            if (Phys.RaycastNonAlloc(origin, -origin, _hits, origin.Length(), 1 << Obstacle, QueryTriggerInteraction.Ignore) > 0) Blocked++;
            // Switched off and on again within the pass: a hole in the update list, closed after it.
            if (Blinking is { } other)
            {
                other.Enabled = false;
                other.Enabled = true;
            }
        }
    }

    [Fact]
    public void ACrowdsFrameAllocatesNothingOnceWarm()
    {
        var shots = new List<Shot>();
        for (var i = 0; i < 40; i++)
        {
            var go = new GameObject("shot") { Layer = HeroAttack };
            go.AddComponent<SphereCollider>().IsTrigger = true;
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var shot = go.AddComponent<Shot>();
            shot.Body = body;
            // 40 × 0.157 is about 6.28, which spreads the shots over one full circle.
            shot.Angle = i * 0.157f;
            var trail = go.AddComponent<ParticleSystem>();
            trail.Main.Loop = true;
            trail.Main.StartLifetime = 0.3f;
            trail.Emission.RateOverTime = 30f;
            shots.Add(shot);
        }
        Watcher? last = null;
        for (var i = 0; i < 60; i++)
        {
            var go = new GameObject("monster") { Layer = Enemy };
            // Columns and rows run from -4 to 3 at a spacing of 1.1, so spheres of radius 0.4 do
            // not touch.
            go.Transform.Position = new Vector3((i % 8 - 4) * 1.1f, 0.5f, (i / 8 - 4) * 1.1f);
            go.AddComponent<SphereCollider>().Radius = 0.4f;
            go.AddComponent<Rigidbody>().IsKinematic = true;
            var watcher = go.AddComponent<Watcher>();
            watcher.Blinking = last;
            last = watcher;
        }
        var wall = new GameObject("wall") { Layer = Obstacle };
        wall.Transform.Position = new Vector3(0f, 0.5f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.2f);

        _host.Step(120);
        // Summed before the byte count is read, since LINQ and its lambda may allocate; the second
        // sum likewise waits until the difference is taken.
        var hitsBefore = shots.Sum(s => s.Hits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(shots.Sum(s => s.Hits) > hitsBefore, "the shots go on meeting the pack");
        // The last watcher stands at (-1.1, 0.5, 3.3). Its ray starts at height 1 and reaches the
        // wall's face at z = 2.1 near x = -0.7, y = 0.64, inside the box.
        Assert.True(last!.Blocked > 0, "some sight rays meet the wall");
        Assert.Equal(0, allocated);
    }
}
