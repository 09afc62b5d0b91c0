/*
 * Tests the physics core without game objects: ray queries, contact events, the solving of solid
 * contacts and the shape intersection routine. Most tests build a PhysicsWorld on the shared layer
 * table, fill it through Add and then cast rays or call Step. After a step they read world.Events,
 * which holds just the events of that step, so a test that needs a history must collect them
 * inside its loop. Bodies are added to the world separately from the collider proxies that refer
 * to them.
 */
using System.Numerics;
using Ferrowind.Engine.Physics;

namespace Ferrowind.Tests.Engine.Physics;

public class PhysicsWorldTests
{
    /// <summary>
    /// Loaded once from the data file beside the test binaries and shared by the whole class. A
    /// test that changed the table would affect the others.
    /// </summary>
    private static readonly PhysicsLayers Layers = PhysicsLayers.Load(Path.Combine(AppContext.BaseDirectory, PhysicsLayers.DataFile));

    /// <summary>
    /// WorldShape.Box takes half extents, unlike the full Size of a BoxCollider: (10, 0.5, 10) is a
    /// slab 20 wide and 1 thick. Without a body the collider stands still, and it forms contacts
    /// only with colliders that have one.
    /// </summary>
    private static ColliderProxy Add(PhysicsWorld world, WorldShape shape, string layer, bool trigger = false, PhysicsBody? body = null)
    {
        var c = new ColliderProxy { Shape = shape, Layer = Layers.NameToLayer(layer), IsTrigger = trigger, Body = body };
        world.Add(c);
        return c;
    }

    /// <summary>
    /// Pins the numbers in the data file, since other tests and callers write layers such as 11 and
    /// 13 as plain integers. Renumbering a layer there would silently change which pairs they mean.
    /// </summary>
    [Fact]
    public void Shipped_layers_carry_the_game_numbers()
    {
        Assert.Equal(11, Layers.NameToLayer("Hero"));
        Assert.Equal(12, Layers.NameToLayer("HeroAttack"));
        Assert.Equal(13, Layers.NameToLayer("Enemy"));
        Assert.Equal(14, Layers.NameToLayer("EnemyAttack"));
        Assert.Equal(19, Layers.NameToLayer("HeroAvoidWater"));
        Assert.Equal(24, Layers.NameToLayer("HeroInteraction"));
        Assert.Equal(30, Layers.NameToLayer("HeroAvoidWall"));
        Assert.Equal(31, Layers.NameToLayer("EnemyAttackB"));
        Assert.True(Layers.NameToLayer("Obstacle") >= 0);
        Assert.True(Layers.NameToLayer("FloorCollision") >= 0);
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.True(Layers.CanCollide(12, 13));
        Assert.False(Layers.CanCollide(12, 11));
        // An unknown name must add no bit. Its index is -1, and in C# 1 << -1 is the same as 1 <<
        // 31, so shifting without a check would select EnemyAttackB.
        Assert.Equal((1 << 11) | (1 << 13), Layers.GetMask("Hero", "Enemy", "Unknown"));
    }

    [Fact]
    public void Ray_from_above_hits_the_floor_top_and_obstacle_ray_stops_at_the_nearer_wall()
    {
        var world = new PhysicsWorld(Layers);
        Add(world, WorldShape.Box(new Vector3(0, -0.5f, 0), Quaternion.Identity, new Vector3(10, 0.5f, 10)), "FloorCollision");
        var near = Add(world, WorldShape.Box(new Vector3(0, 1, 5), Quaternion.Identity, new Vector3(3, 1, 0.25f)), "Obstacle");
        Add(world, WorldShape.Box(new Vector3(0, 1, 8), Quaternion.Identity, new Vector3(3, 1, 0.25f)), "Obstacle");

        Assert.True(world.Raycast(new Vector3(2, 20, 3), -Vector3.UnitY, out var floor, 40f, Layers.GetMask("FloorCollision")));
        Assert.Equal(new Vector3(2, 0, 3), floor.Point);
        Assert.Equal(Vector3.UnitY, floor.Normal);
        Assert.Equal(20f, floor.Distance, 4);
        // From 60 up the floor top is 60 away, beyond the limit of 40, so the same ray that hit
        // from 20 now misses.
        Assert.False(world.Raycast(new Vector3(2, 60, 3), -Vector3.UnitY, out _, 40f, Layers.GetMask("FloorCollision")));

        var hits = new RaycastHit[4];
        var count = world.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, hits, 150f, Layers.GetMask("Obstacle"));
        Assert.Equal(2, count);
        Assert.Same(near, hits[0].Proxy);
        Assert.Equal(4.75f, hits[0].Distance, 4);
        // The normal faces back towards the ray's start, against its direction. The distances are
        // those of the front faces, 5 - 0.25 and 8 - 0.25.
        Assert.Equal(-Vector3.UnitZ, hits[0].Normal);
        Assert.Equal(7.75f, hits[1].Distance, 4);
    }

    [Theory]
    [InlineData(ShapeKind.Sphere)]
    [InlineData(ShapeKind.Capsule)]
    [InlineData(ShapeKind.Box)]
    public void Rays_find_each_primitive_and_miss_from_inside(ShapeKind kind)
    {
        var world = new PhysicsWorld(Layers);
        var shape = kind switch
        {
            ShapeKind.Sphere => WorldShape.Sphere(new Vector3(0, 0, 10), 1f),
            ShapeKind.Capsule => WorldShape.Capsule(new Vector3(0, -1, 10), new Vector3(0, 1, 10), 1f),
            _ => WorldShape.Box(new Vector3(0, 0, 10), Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0), Vector3.One),
        };
        Add(world, shape, "Default");
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The sphere and the capsule are hit at 9. The box is turned by 0.3 radians, so the ray
        // meets its face a little earlier, at 10 - 1/cos(0.3), about 8.95.
        Assert.InRange(hit.Distance, 8.5f, 9.01f);
        Assert.True(hit.Normal.Z < 0f);
        // A ray that starts inside a shape does not report that shape, not even where it leaves
        // it. The next two rays miss because the limit of 5 is too short and because the shape
        // lies behind the start.
        Assert.False(world.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out _));
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5f));
        Assert.False(world.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
    }

    [Fact]
    public void Sphere_through_trigger_box_enters_stays_each_step_then_exits()
    {
        var world = new PhysicsWorld(Layers);
        var body = new PhysicsBody { IsKinematic = true, Position = new Vector3(-3, 0, 0) };
        world.Add(body);
        var sphere = Add(world, WorldShape.Sphere(body.Position, 0.5f), "Hero", body: body);
        var box = Add(world, WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One), "Enemy", trigger: true);

        var kinds = new List<ContactKind>();
        for (var step = 0; step < 60; step++)
        {
            body.MovePosition(body.Position + new Vector3(0.1f, 0, 0));
            world.Step(0.02f);
            foreach (var e in world.Events)
            {
                // The order of A and B stays the same through enter, stay and exit. The collider
                // with the lower Id comes first, here the sphere because it was added first.
                Assert.Same(sphere, e.A);
                Assert.Same(box, e.B);
                kinds.Add(e.Kind);
            }
        }
        // Overlap while the centre is within 1.5 of the box centre: x from −1.5 to 1.5 → 30 steps of 0.1 minus edges.
        Assert.Equal(ContactKind.TriggerEnter, kinds[0]);
        Assert.Equal(ContactKind.TriggerExit, kinds[^1]);
        Assert.All(kinds.Skip(1).SkipLast(1), k => Assert.Equal(ContactKind.TriggerStay, k));
        Assert.InRange(kinds.Count - 2, 27, 31);
    }

    /// <summary>
    /// The moving sphere goes from -2 to 2 in one step and passes the other at a distance of 0.1,
    /// well within their summed radii of 0.3. At both ends of the step they are far apart, so only
    /// a check along the path finds the contact.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fast_trigger_on_a_body_passing_another_body_within_one_step_reports_enter_then_exit(bool movingMadeFirst)
    {
        // Both sides have bodies, so the pair is looked at from one side only, whichever was made first.
        var world = new PhysicsWorld(Layers);
        var moving = new PhysicsBody { IsKinematic = true, Position = new Vector3(-2, 0, 0) };
        var standing = new PhysicsBody { IsKinematic = true, Position = new Vector3(0, 0, 0.1f) };
        world.Add(moving);
        world.Add(standing);
        ColliderProxy slash, enemy;
        if (movingMadeFirst)
        {
            slash = Add(world, WorldShape.Sphere(moving.Position, 0.1f), "HeroAttack", trigger: true, body: moving);
            enemy = Add(world, WorldShape.Sphere(standing.Position, 0.2f), "Enemy", body: standing);
        }
        else
        {
            enemy = Add(world, WorldShape.Sphere(standing.Position, 0.2f), "Enemy", body: standing);
            slash = Add(world, WorldShape.Sphere(moving.Position, 0.1f), "HeroAttack", trigger: true, body: moving);
        }
        // A first step without movement shows that the pair is silent at rest, so the events below
        // come from the pass alone.
        world.Step(0.02f);
        Assert.Empty(world.Events);

        moving.MovePosition(new Vector3(2, 0, 0));
        world.Step(0.02f);

        Assert.Equal(new[] { ContactKind.TriggerEnter, ContactKind.TriggerExit }, world.Events.Select(e => e.Kind));
        // A and B are ordered by Id and not by which side moved, so the expected pair swaps with
        // the order of creation.
        Assert.All(world.Events, e => Assert.Equal(new[] { slash, enemy }.OrderBy(c => c.Id), new[] { e.A, e.B }));
        moving.MovePosition(new Vector3(2, 0, 3));
        world.Step(0.02f);
        // The enter and exit were complete within the earlier step. A contact left open would show
        // up here as a stay or a second exit.
        Assert.Empty(world.Events);
    }

    /// <summary>
    /// Two overlapping pairs, each lacking one condition. At the origin one side has a body, but
    /// HeroAttack may not touch Hero. At x = 10 the layers Hero and Enemy may touch, but neither
    /// collider has a body.
    /// </summary>
    [Fact]
    public void Forbidden_layer_pair_and_bodiless_pairs_report_nothing()
    {
        var world = new PhysicsWorld(Layers);
        var body = new PhysicsBody { IsKinematic = true };
        world.Add(body);
        Add(world, WorldShape.Sphere(Vector3.Zero, 0.5f), "HeroAttack", body: body);
        Add(world, WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One), "Hero", trigger: true);
        Add(world, WorldShape.Sphere(new Vector3(10, 0, 0), 1f), "Hero", trigger: true);
        Add(world, WorldShape.Box(new Vector3(10, 0, 0), Quaternion.Identity, Vector3.One), "Enemy", trigger: true);
        world.Step(0.02f);
        Assert.Empty(world.Events);
    }

    [Fact]
    public void Moving_body_stops_at_a_wall_slides_along_it_and_reports_the_collision()
    {
        var world = new PhysicsWorld(Layers);
        var wall = Add(world, WorldShape.Box(new Vector3(0, 0, 2), Quaternion.Identity, new Vector3(5, 1, 0.5f)), "Obstacle");
        var body = new PhysicsBody { Velocity = new Vector3(1, 0, 5) };
        world.Add(body);
        var ball = Add(world, WorldShape.Sphere(Vector3.Zero, 0.5f), "Hero", body: body);

        var entered = 0;
        for (var i = 0; i < 50; i++)
        {
            world.Step(0.02f);
            foreach (var e in world.Events)
            {
                if (e.Kind == ContactKind.CollisionEnter) entered++;
                Assert.True(e.A == wall || e.B == wall);
            }
            // Restores the speed into the wall that the contact has removed, so the ball presses
            // on it in the next step too. It must stay after the step, because the body already
            // starts with this velocity.
            body.Velocity = new Vector3(1, 0, 5);
        }
        // The ball covers 0.1 a step and arrives after about ten, then keeps pressing for the rest
        // of the run. A contact that flickered between touching and apart would count more than
        // one enter.
        Assert.Equal(1, entered);
        Assert.InRange(body.Position.Z, 0.95f, 1.001f); // resting on the wall's near face (1.5) minus the radius
        Assert.InRange(body.Position.X, 0.9f, 1.01f);   // kept sliding sideways
        // Looks only at the events of the last step, so the contact must still be held at the end.
        Assert.Contains(world.Events, e => e.Kind == ContactKind.CollisionStay);
    }

    [Theory]
    [InlineData(ShapeKind.Sphere, ShapeKind.Box, true)]
    [InlineData(ShapeKind.Box, ShapeKind.Box, true)]
    [InlineData(ShapeKind.Capsule, ShapeKind.Box, true)]
    [InlineData(ShapeKind.Capsule, ShapeKind.Capsule, true)]
    [InlineData(ShapeKind.Sphere, ShapeKind.Capsule, true)]
    [InlineData(ShapeKind.Sphere, ShapeKind.Box, false)]
    [InlineData(ShapeKind.Box, ShapeKind.Box, false)]
    [InlineData(ShapeKind.Capsule, ShapeKind.Box, false)]
    public void Penetration_normal_separates_the_shapes(ShapeKind a, ShapeKind b, bool touching)
    {
        // At 1.2 each listed pair overlaps; sphere and box, for example, reach at least 0.7 + 0.6
        // = 1.3. At 2.6 no pair can touch, as two of these shapes reach 1.57 together at most.
        var offset = touching ? 1.2f : 2.6f;
        WorldShape Make(ShapeKind k, Vector3 c) => k switch
        {
            ShapeKind.Sphere => WorldShape.Sphere(c, 0.7f),
            ShapeKind.Capsule => WorldShape.Capsule(c - Vector3.UnitY, c + Vector3.UnitY, 0.7f),
            _ => WorldShape.Box(c, Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0), new Vector3(0.6f)),
        };
        var sa = Make(a, new Vector3(offset, 0, 0.1f));
        var sb = Make(b, Vector3.Zero);
        Assert.Equal(touching, ShapeIntersection.Penetrate(sa, sb, out var n, out var depth));
        if (!touching) return;
        // The normal points from the second shape to the first, which lies on the positive X side.
        // Callers push the first shape along it; with the sign reversed they would drive the
        // shapes deeper into each other.
        Assert.True(n.X > 0f);
        // Moving by the depth alone would leave the surfaces just touching, where rounding decides
        // the answer. The extra 0.001 makes the separation clear.
        sa.Translate(n * (depth + 1e-3f));
        Assert.False(ShapeIntersection.Penetrate(sa, sb, out _, out _));
    }

    [Fact]
    public void Ray_buffer_keeps_only_the_nearest_hits_in_order()
    {
        var world = new PhysicsWorld(Layers);
        // Added out of order and with more spheres than the buffer holds. Filling the buffer in
        // order of discovery would keep the one at 9 and could lose the one at 1.5, which is added
        // last.
        foreach (var z in new[] { 9f, 3f, 7f, 5f, 11f, 1.5f }) Add(world, WorldShape.Sphere(new Vector3(0, 0, z), 0.25f), "Default");
        var hits = new RaycastHit[4];
        Assert.Equal(4, world.Raycast(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(new[] { 1.25f, 2.75f, 4.75f, 6.75f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        // The line ends at 4, so it reaches the spheres at 1.5 and 3, but not the next one, whose
        // front is at 4.75.
        Assert.Equal(2, world.Linecast(Vector3.Zero, new Vector3(0, 0, 4), hits));
    }

    [Fact]
    public void Rays_see_colliders_by_their_current_layer_and_equal_distances_keep_the_colliders_order()
    {
        var world = new PhysicsWorld(Layers);
        // Three walls at one distance on two layers, added enemy, obstacle, enemy; then one changes layer and one goes.
        var wall = WorldShape.Box(new Vector3(0, 0, 5), Quaternion.Identity, new Vector3(1, 1, 0.5f));
        var first = Add(world, wall, "Enemy");
        var second = Add(world, wall, "Obstacle");
        var third = Add(world, wall, "Enemy");
        var both = Layers.GetMask("Enemy", "Obstacle");
        var hits = new RaycastHit[2];

        Assert.Equal(2, world.Raycast(Vector3.Zero, Vector3.UnitZ, hits, 20f, both));
        // All three walls are hit at 4.5, so distance can't choose between them. The buffer of two
        // keeps those added first.
        Assert.Equal(new[] { first, second }, hits.Select(h => h.Proxy));

        // Set directly on the proxy, without removing and adding it again. The next ray must
        // already filter by the new layer, so a copy of the layer kept for queries has to follow
        // this change.
        first.Layer = Layers.NameToLayer("Hero");
        Assert.Equal(2, world.Raycast(Vector3.Zero, Vector3.UnitZ, hits, 20f, both));
        Assert.Equal(new[] { second, third }, hits.Select(h => h.Proxy));
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hero, 20f, Layers.GetMask("Hero")));
        Assert.Same(first, hero.Proxy);

        // Removing the second moves the last collider into its place, ahead of nothing else at that distance.
        world.Remove(second);
        // A mask of -1 has all bits set. It is needed to see both remaining walls, since first is
        // now on Hero and third on Enemy.
        Assert.Equal(2, world.Raycast(Vector3.Zero, Vector3.UnitZ, hits, 20f, -1));
        Assert.Equal(new[] { first, third }, hits.Select(h => h.Proxy));
        // The removed wall was the only one on this layer, so a hit here would mean that the ray
        // still finds a collider that has left the world.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 20f, Layers.GetMask("Obstacle")));
    }
}
