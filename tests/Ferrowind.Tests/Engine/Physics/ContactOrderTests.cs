using System.Numerics;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Physics;

/// <summary>
/// A crowd the size of a dense wave, seeded: which contacts a step reports and in which order is part of the game's
/// determinism (replays hash what follows from them), so the broad phase may change how it finds pairs but not what
/// it reports. The digests were taken from the plain one-list grid scan.
/// </summary>
public class ContactOrderTests
{
    private static readonly PhysicsLayers Layers = PhysicsLayers.Load(Path.Combine(AppContext.BaseDirectory, PhysicsLayers.DataFile));

    private sealed class Crowd
    {
        public readonly PhysicsWorld World = new(Layers);
        public readonly List<ColliderProxy> Made = new();
        public readonly List<(ColliderProxy Collider, PhysicsBody Body, Vector3 Velocity)> Movers = new();
        public readonly Random Random;

        public Crowd(int seed) => Random = new Random(seed);

        public float Next(float lo, float hi) => lo + (float)Random.NextDouble() * (hi - lo);

        public Vector3 Point() => new(Next(-14f, 14f), 0f, Next(-14f, 14f));

        public ColliderProxy Add(WorldShape shape, string layer, bool trigger, PhysicsBody? body)
        {
            var c = new ColliderProxy { Shape = shape, Layer = Layers.NameToLayer(layer), IsTrigger = trigger, Body = body };
            World.Add(c);
            Made.Add(c);
            return c;
        }

        public PhysicsBody Body(Vector3 at, bool kinematic)
        {
            var body = new PhysicsBody { Position = at, IsKinematic = kinematic };
            World.Add(body);
            return body;
        }
    }

    private static Crowd Build(int seed, bool farOutpost = false)
    {
        var crowd = new Crowd(seed);
        // A lone block far out in the level, so the step's cells lie too far apart to be laid out as one table.
        if (farOutpost) crowd.World.Add(new ColliderProxy { Shape = WorldShape.Box(new Vector3(3000f, 0f, -3000f), Quaternion.Identity, Vector3.One), Layer = Layers.NameToLayer("Wall") });
        // The level: a floor far wider than the grid's cells, walls and obstacles.
        crowd.Add(WorldShape.Box(new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(200f, 0.5f, 200f)), "FloorCollision", false, null);
        for (var i = 0; i < 24; i++)
            crowd.Add(WorldShape.Box(crowd.Point(), Quaternion.CreateFromYawPitchRoll(crowd.Next(0f, 3f), 0f, 0f), new Vector3(crowd.Next(0.3f, 3f), 1f, crowd.Next(0.3f, 1.5f))),
                i % 3 == 0 ? "Obstacle" : "Wall", false, null);
        // Monsters: standing capsules without bodies and pushed ones with moving bodies.
        for (var i = 0; i < 160; i++)
        {
            var at = crowd.Point();
            var body = i % 4 == 0 ? crowd.Body(at, kinematic: false) : null;
            var c = crowd.Add(WorldShape.Capsule(at + new Vector3(0, 0.4f, 0), at + new Vector3(0, 1.4f, 0), crowd.Next(0.3f, 0.6f)), "Enemy", false, body);
            if (body is not null) crowd.Movers.Add((c, body, new Vector3(crowd.Next(-3f, 3f), 0f, crowd.Next(-3f, 3f))));
        }
        // Projectiles: small and large triggers on their own bodies, some fast enough to pass things within a step.
        for (var i = 0; i < 300; i++)
        {
            var at = crowd.Point() + new Vector3(0, 1f, 0);
            var body = crowd.Body(at, kinematic: true);
            var ours = i % 5 != 0;
            var shape = i % 7 == 0
                ? WorldShape.Box(at, Quaternion.CreateFromYawPitchRoll(crowd.Next(0f, 3f), 0f, 0f), new Vector3(crowd.Next(0.1f, 1.5f), 0.5f, 0.2f))
                : WorldShape.Sphere(at, crowd.Next(0.05f, 0.8f));
            var c = crowd.Add(shape, ours ? "HeroAttack" : "EnemyAttack", true, body);
            var speed = i % 11 == 0 ? 300f : crowd.Next(5f, 40f);
            var angle = crowd.Next(0f, MathF.Tau);
            crowd.Movers.Add((c, body, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * speed));
        }
        // The hero, a pick-up zone round it and lying triggers without bodies (a zone, a pickup).
        var hero = crowd.Body(Vector3.Zero, kinematic: true);
        var heroCollider = crowd.Add(WorldShape.Capsule(new Vector3(0, 0.4f, 0), new Vector3(0, 1.5f, 0), 0.5f), "Hero", false, hero);
        crowd.Movers.Add((heroCollider, hero, new Vector3(4f, 0f, 1f)));
        crowd.Add(WorldShape.Sphere(new Vector3(0, 1f, 0), 3f), "HeroInteraction", true, hero);
        for (var i = 0; i < 12; i++)
            crowd.Add(WorldShape.Sphere(crowd.Point() + new Vector3(0, 0.5f, 0), crowd.Next(0.5f, 2.5f)), i % 2 == 0 ? "Pickable" : "EnemyAttack", true, null);
        // A trigger wide enough to be kept off the grid.
        var storm = crowd.Body(Vector3.Zero, kinematic: true);
        crowd.Add(WorldShape.Box(new Vector3(0, 1f, 0), Quaternion.Identity, new Vector3(40f, 1f, 3f)), "EnemyAttack", true, storm);
        return crowd;
    }

    private static void Move(Crowd crowd, float dt)
    {
        foreach (var (collider, body, velocity) in crowd.Movers)
        {
            if (collider.World is null) continue;
            var to = body.Position + velocity * dt;
            // Back into the arena from the far side, so the crowd stays dense.
            if (MathF.Abs(to.X) > 15f) to.X = -MathF.Sign(to.X) * 14f;
            if (MathF.Abs(to.Z) > 15f) to.Z = -MathF.Sign(to.Z) * 14f;
            if (body.IsKinematic) body.MovePosition(to);
            else body.Velocity = velocity;
        }
    }

    private static (ulong Digest, int Events, int Passes) Play(int seed, int steps, bool farOutpost = false)
    {
        var crowd = Build(seed, farOutpost);
        var tags = new Dictionary<ColliderProxy, int>();
        for (var i = 0; i < crowd.Made.Count; i++) tags[crowd.Made[i]] = i;
        ulong digest = 1469598103934665603UL;
        void Mix(long value)
        {
            digest ^= (ulong)value;
            digest *= 1099511628211UL;
        }
        var events = 0;
        var passes = 0;
        const float dt = 0.02f;
        for (var step = 0; step < steps; step++)
        {
            Move(crowd, dt);
            // Now and then a projectile ends and another is made, so colliders leave and join mid-run.
            if (step % 9 == 4)
            {
                var gone = crowd.Movers[1 + crowd.Random.Next(crowd.Movers.Count - 1)];
                crowd.World.Remove(gone.Collider);
                var at = crowd.Point() + new Vector3(0, 1f, 0);
                var body = crowd.Body(at, kinematic: true);
                var c = crowd.Add(WorldShape.Sphere(at, crowd.Next(0.1f, 0.6f)), "HeroAttack", true, body);
                tags[c] = crowd.Made.Count - 1;
                crowd.Movers.Add((c, body, new Vector3(crowd.Next(-30f, 30f), 0f, crowd.Next(-30f, 30f))));
            }
            crowd.World.Step(dt);
            var entered = new HashSet<(int, int)>();
            foreach (var e in crowd.World.Events)
            {
                var pair = (tags[e.A], tags[e.B]);
                Mix((int)e.Kind);
                Mix(pair.Item1);
                Mix(pair.Item2);
                Mix(BitConverter.SingleToInt32Bits(e.Normal.X) ^ (long)BitConverter.SingleToInt32Bits(e.Normal.Z) << 32);
                Mix(BitConverter.SingleToInt32Bits(e.Point.X) ^ (long)BitConverter.SingleToInt32Bits(e.Point.Y) << 21 ^ (long)BitConverter.SingleToInt32Bits(e.Point.Z) << 42);
                if (e.Kind == ContactKind.TriggerEnter) entered.Add(pair);
                if (e.Kind == ContactKind.TriggerExit && entered.Contains(pair)) passes++;
                events++;
            }
            foreach (var (_, body, _) in crowd.Movers) Mix(BitConverter.SingleToInt32Bits(body.Position.X));
        }
        return (digest, events, passes);
    }

    [Theory]
    [InlineData(1, false, 5124831275598956571UL)]
    [InlineData(7, false, 2152665247891521997UL)]
    [InlineData(1, true, 5124831275598956571UL)]
    public void A_dense_crowd_reports_the_same_contacts_in_the_same_order(int seed, bool farOutpost, ulong expected)
    {
        var (digest, events, passes) = Play(seed, 240, farOutpost);
        // The scene has to exercise what it guards: many contacts, and pairs met and parted within one step.
        Assert.InRange(events, 5_000, int.MaxValue);
        Assert.InRange(passes, 20, int.MaxValue);
        Assert.Equal(expected, digest);
    }

    [Fact]
    public void A_warm_crowd_steps_without_allocating()
    {
        var crowd = Build(3);
        for (var i = 0; i < 60; i++)
        {
            Move(crowd, 0.02f);
            crowd.World.Step(0.02f);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var events = 0;
        for (var i = 0; i < 60; i++)
        {
            Move(crowd, 0.02f);
            crowd.World.Step(0.02f);
            events += crowd.World.Events.Count;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(events, 1_000, int.MaxValue);
    }
}
