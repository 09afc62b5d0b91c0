/*
 * Drives the engine's physics through game objects, colliders and rigidbodies, and checks what
 * scripts hear and where bodies end up. Each test opens its own HeadlessHost, builds a small
 * scene, mostly with Box and Ball, and then advances it with host.Step or queries it through the
 * static Phys facade. Recorder components turn the contact callbacks into ordered strings, so a
 * test compares a whole contact history at once. With a frame time of 0.02, one host.Step gives
 * one physics step, and the expected log lengths and travel distances depend on that.
 */
using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using R3;
using Phys = Ferrowind.Engine.Physics.Physics;

namespace Ferrowind.Tests.Engine.Physics;

/// <summary>
/// xUnit runs the tests of one collection one after another. These tests need that because
/// PhysicsScene.Current and the Phys calls are static, so two hosts alive at once would compete for
/// them.
/// </summary>
[Collection(EngineCollection.Name)]
public class PhysicsSceneTests
{
    /// <summary>
    /// Writes each callback as "kind:name of the other collider", in the order of arrival. Of the
    /// solid contacts only the start is logged, so a body that keeps pressing on a wall must still
    /// show exactly one "hit" entry.
    /// </summary>
    private sealed class Recorder : Behaviour, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> Log = new();
        public readonly List<int> CollisionLayers = new();

        public void OnTriggerEnter(Collider other) => Log.Add("enter:" + other.Name);
        public void OnTriggerStay(Collider other) => Log.Add("stay:" + other.Name);
        public void OnTriggerExit(Collider other) => Log.Add("exit:" + other.Name);
        public void OnCollisionEnter(Collision c) { Log.Add("hit:" + c.Collider.Name); CollisionLayers.Add(c.Layer); }
    }

    /// <summary>
    /// Size is the full edge length, so a size of 2 reaches 1 unit to each side of the position. No
    /// Rigidbody is added, so the box reports contacts only when the other side has one.
    /// </summary>
    private static GameObject Box(string name, Vector3 position, Vector3 size, int layer, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The radius of 0.5 is behind most of the expected distances below. A kinematic ball is moved
    /// by MovePosition and passes through pushes; with kinematic false it follows its Velocity and
    /// is stopped by solid colliders.
    /// </summary>
    private static (GameObject Go, Rigidbody Body, Recorder Log) Ball(string name, Vector3 position, int layer, bool kinematic = true)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        return (go, rb, go.AddComponent<Recorder>());
    }

    [Fact]
    public void Sphere_on_hero_layer_crossing_an_enemy_trigger_gets_enter_one_stay_per_step_then_exit()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var trap = Box("Trap", Vector3.Zero, new Vector3(2, 2, 2), 13, trigger: true);
        var trapLog = trap.AddComponent<Recorder>();
        var (_, body, log) = Ball("Hero", new Vector3(-3, 0, 0), 11);

        var inside = 0;
        for (var i = 0; i < 60; i++)
        {
            body.MovePosition(body.Position + new Vector3(0.1f, 0, 0));
            var before = log.Log.Count;
            host.Step();
            Assert.InRange(log.Log.Count - before, 0, 1); // never more than one report per step
            // The box reaches 1 and the ball 0.5, so they overlap while the centre is within 1.5.
            // Counting up to 1.49 keeps rounding in the repeated 0.1 steps from deciding the edge
            // case.
            if (MathF.Abs(body.Position.X) < 1.49f) inside++;
        }
        Assert.Equal("enter:Trap", log.Log[0]);
        Assert.Equal("exit:Trap", log.Log[^1]);
        Assert.All(log.Log.Skip(1).SkipLast(1), e => Assert.Equal("stay:Trap", e));
        // Subtracting 2 removes the enter and the exit, leaving the stays. The centre is inside
        // for about 29 steps, from -1.4 to 1.4, and the first of those reports enter instead, so
        // the range leaves room for either edge.
        Assert.InRange(log.Log.Count - 2, inside - 2, inside + 1);
        // Both sides must hear the same events in the same order, differing only in the name of
        // the other object.
        Assert.Equal(log.Log.Select(s => s.Replace("Trap", "Hero")), trapLog.Log);
    }

    [Fact]
    public void Forbidden_pair_gets_nothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        // The ball starts at the centre of the trap, so the layer table alone keeps the log empty.
        // The finally block allows the pair again even when an assertion throws, so the change
        // does not outlive this test.
        PhysicsScene.Current.World.Layers.SetCollision(11, 13, false);
        try
        {
            Box("Trap", Vector3.Zero, new Vector3(2, 2, 2), 13, trigger: true);
            var (_, _, log) = Ball("Hero", Vector3.Zero, 11);
            host.Step(5);
            Assert.Empty(log.Log);
        }
        finally
        {
            PhysicsScene.Current.World.Layers.SetCollision(11, 13, true);
        }
    }

    [Fact]
    public void Switching_a_volume_off_ends_its_contact_and_on_again_starts_one()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var trap = Box("Trap", Vector3.Zero, new Vector3(2, 2, 2), 13, trigger: true);
        var (_, _, log) = Ball("Hero", Vector3.Zero, 11);
        host.Step(2);
        trap.SetActive(false);
        host.Step(2);
        trap.SetActive(true);
        host.Step();
        // Two steps give enter and stay. While the trap is off, the first step gives the exit and
        // the second gives nothing. Switching it on again starts a new contact with enter, not a
        // continued stay.
        Assert.Equal(new[] { "enter:Trap", "stay:Trap", "exit:Trap", "enter:Trap" }, log.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_an_object_inside_a_trigger_sends_the_other_side_an_exit(bool destroyTheTrigger)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var trap = Box("Item", Vector3.Zero, new Vector3(2, 2, 2), 13, trigger: true);
        var trapLog = trap.AddComponent<Recorder>();
        var (hero, _, heroLog) = Ball("Hero", Vector3.Zero, 11);
        host.Step(2);

        GameObject.Destroy(destroyTheTrigger ? trap : hero);
        host.Step(2);

        // The object goes at the end of the frame it was destroyed in; the exit comes with the next step.
        var (survivor, gone) = destroyTheTrigger ? (heroLog, trapLog) : (trapLog, heroLog);
        var (other, self) = destroyTheTrigger ? ("Item", "Hero") : ("Hero", "Item");
        // The second stay comes from the first step after Destroy, when the object still exists.
        // The survivor then gets its exit although the other collider is already gone, and can
        // still read its name.
        Assert.Equal(new[] { "enter:" + other, "stay:" + other, "stay:" + other, "exit:" + other }, survivor.Log);
        // The destroyed side gets no exit of its own, so a script can't count on OnTriggerExit to
        // clean up when its own object is destroyed.
        Assert.Equal(new[] { "enter:" + self, "stay:" + self, "stay:" + self }, gone.Log);
    }

    /// <summary>
    /// The trigger and the bullet overlap only for centres within 0.15 of zero, a window of 0.3
    /// against a step of 1.2. Phase 2 lands at 0 after three steps, while phase 0 goes from -0.6 to
    /// 0.6 and is never inside at a step's end. Testing end positions alone would miss that
    /// crossing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Fast_small_body_through_a_thin_trigger_gets_enter_and_exit_whatever_its_start_phase(int phase, bool byVelocity)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var trap = Box("Trap", Vector3.Zero, new Vector3(0.2f, 2, 2), 13, trigger: true);
        var trapLog = trap.AddComponent<Recorder>();
        var bullet = new GameObject("Bullet") { Layer = 11 };
        // 60 units a second moves 1.2 a step: four start phases spread over one step's travel.
        bullet.Transform.Position = new Vector3(-3f - phase * 0.3f, 0, 0);
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = bullet.AddComponent<Rigidbody>();
        var log = bullet.AddComponent<Recorder>();
        body.IsKinematic = !byVelocity;
        if (byVelocity) body.Velocity = new Vector3(60f, 0, 0);

        for (var i = 0; i < 10; i++)
        {
            if (!byVelocity) body.MovePosition(body.Position + new Vector3(1.2f, 0, 0));
            host.Step();
        }

        Assert.True(body.Position.X > 3f);
        // No phase may log a stay: the bullet is either inside at one step's end and out by the
        // next, or enters and leaves within one step.
        Assert.Equal(new[] { "enter:Trap", "exit:Trap" }, log.Log);
        Assert.Equal(new[] { "enter:Bullet", "exit:Bullet" }, trapLog.Log);
    }

    [Fact]
    public void Child_volumes_report_to_their_own_object_and_to_the_body()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Box("Trap", Vector3.Zero, new Vector3(2, 2, 2), 13, trigger: true);
        var root = new GameObject("Actor") { Layer = 11 };
        root.Transform.Position = new Vector3(5, 0, 0);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var rootLog = root.AddComponent<Recorder>();
        var child = new GameObject("Skill_A_Collision") { Layer = 12 };
        child.Transform.SetParent(root.Transform, false);
        // The child's local -5 cancels the root's 5, which puts its sphere at the world origin
        // inside the trap. The root itself stays 5 units away and has no collider, so its log
        // entry can only come through the child's volume.
        child.Transform.LocalPosition = new Vector3(-5, 0, 0);
        // Both volumes are triggers here, and the pair is still reported. The root's Rigidbody
        // serves as the body for the child's collider.
        child.AddComponent<SphereCollider>().IsTrigger = true;
        var childLog = child.AddComponent<Recorder>();
        host.Step();
        Assert.Equal(new[] { "enter:Trap" }, childLog.Log);
        Assert.Equal(new[] { "enter:Trap" }, rootLog.Log);
    }

    [Fact]
    public void Floor_and_obstacle_rays_through_the_facade()
    {
        using var host = new HeadlessHost();
        var floorLayer = LayerMask.NameToLayer("FloorCollision");
        var obstacleLayer = LayerMask.NameToLayer("Obstacle");
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), floorLayer);
        Box("NearWall", new Vector3(0, 1, 5), new Vector3(6, 2, 0.5f), obstacleLayer);
        Box("FarWall", new Vector3(0, 1, 8), new Vector3(6, 2, 0.5f), obstacleLayer);

        // The floor is centred at -0.5 and is 1 thick, so its top is at 0. The ray starts 30 above
        // it and the limit of 40 reaches it.
        Assert.True(Phys.Raycast(new Vector3(1, 30, 2), -Vector3.UnitY, out var hit, 40f, LayerMask.GetMask("FloorCollision")));
        Assert.Equal(new Vector3(1, 0, 2), hit.Point);
        Assert.Equal("Floor", hit.Collider!.Name);

        var hits = new RaycastHit[4];
        var n = Phys.RaycastNonAlloc(new Vector3(0, 1, 0), Vector3.UnitZ, hits, 150f, LayerMask.GetMask("Obstacle"));
        // The buffer has room for four, but the return value gives the number of hits. They come
        // nearest first: the near wall's front face is at 5 - 0.25 = 4.75.
        Assert.Equal(2, n);
        Assert.Equal("NearWall", hits[0].Collider!.Name);
        Assert.Equal(4.75f, hits[0].Distance, 3);
        Assert.Equal(Layers.NameToLayer("Obstacle"), obstacleLayer);
    }

    [Fact]
    public void Scaled_and_moved_colliders_are_seen_at_their_new_place_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var wall = Box("Wall", new Vector3(0, 0, 5), Vector3.One, 0);
        host.Step();
        wall.Transform.LocalScale = new Vector3(1, 1, 4);
        wall.Transform.Position = new Vector3(0, 0, 6);
        // No host step runs between the transform changes and the queries, so this call is what
        // carries the new scale and position over to the colliders.
        Phys.SyncTransforms();
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // A unit box stretched to 4 and centred at 6 spans 4 to 8. The old placement would give
        // 4.5, and the move without the scale 5.5.
        Assert.Equal(4f, hit.Distance, 3);
        Span<Collider?> found = new Collider?[4];
        // A sphere at 7.9 touches the wall only if its far end also grew; unscaled, it would end
        // at 6.5.
        Assert.Equal(1, Phys.OverlapSphereNonAlloc(new Vector3(0, 0, 7.9f), 0.2f, found));
    }

    [Fact]
    public void Driven_body_stops_at_a_wall_and_hears_the_walls_layer()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var obstacle = LayerMask.NameToLayer("Obstacle");
        Box("Wall", new Vector3(0, 0, 3), new Vector3(10, 2, 1), obstacle);
        var (go, rb, log) = Ball("Runner", Vector3.Zero, 13, kinematic: false);
        for (var i = 0; i < 60; i++)
        {
            // The velocity is set again before each step because contact with the wall takes away
            // the part that points into it. Unhindered, 60 steps of 0.08 would carry the ball to
            // 4.8.
            rb.Velocity = new Vector3(0, 0, 4);
            host.Step();
        }
        // The wall's near face is at 2.5, less the radius of 0.5, so the centre rests at 2. The
        // range allows a small gap but almost no sinking in.
        Assert.InRange(go.Transform.Position.Z, 1.95f, 2.001f);
        Assert.Equal(new[] { "hit:Wall" }, log.Log);
        Assert.Equal(new[] { obstacle }, log.CollisionLayers);

        // Without the freeze, five steps at speed 5 would move the ball 0.5 sideways, along a wall
        // that does not block that direction.
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        rb.Velocity = new Vector3(5, 0, 0);
        host.Step(5);
        Assert.Equal(0f, go.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Fast_small_body_stops_at_a_thin_wall_whatever_its_start_phase(int phase)
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Box("Wall", Vector3.Zero, new Vector3(0.2f, 2, 10), LayerMask.NameToLayer("Obstacle"));
        var bullet = new GameObject("Bullet") { Layer = 13 };
        bullet.Transform.Position = new Vector3(-3f - phase * 0.3f, 0, 0);
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = bullet.AddComponent<Rigidbody>();
        var log = bullet.AddComponent<Recorder>();
        body.Velocity = new Vector3(60f, 0, 0.5f);

        host.Step(10);

        // The wall's face is at -0.1 and the radius is 0.05, so the centre must stop at -0.15. One
        // step covers 1.2, enough to jump the whole wall, so the stop has to be found along the
        // path.
        Assert.InRange(bullet.Transform.Position.X, -0.16f, -0.14f);
        Assert.Equal(0f, body.Velocity.X, 3);
        // Only the speed into the wall is lost; the part along it goes on unchanged.
        Assert.Equal(0.5f, body.Velocity.Z, 3);
        Assert.Equal(new[] { "hit:Wall" }, log.Log);
    }

    [Fact]
    public void Fast_body_pressed_against_a_wall_dashes_along_it()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Box("Wall", new Vector3(0, 0, 3), new Vector3(100, 2, 1), LayerMask.NameToLayer("Obstacle"));
        var (go, rb, _) = Ball("Runner", new Vector3(0, 0, 1.9f), 13, kinematic: false);
        for (var i = 0; i < 20; i++)
        {
            rb.Velocity = new Vector3(30f, 0, 2f);
            host.Step();
        }
        // Twenty steps of 0.6 make 12, so the contact may not cost any sideways travel, even
        // though each step is longer than the ball's radius. The gap of 0.1 to the resting place
        // at 2 closes within the first steps.
        Assert.InRange(go.Transform.Position.X, 11.9f, 12.1f);
        Assert.InRange(go.Transform.Position.Z, 1.95f, 2.001f);
    }

    [Fact]
    public void Contact_streams_added_on_demand_keep_to_their_layer_mask()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var trap = Box("Trap", Vector3.Zero, new Vector3(4, 2, 4), 13, trigger: true);
        var entered = new List<string>();
        var exited = 0;
        // The mask has only the bit for layer 11, so Spark on layer 12 stands in the trap without
        // being listed. Both subscriptions are disposed before the host, as using variables are
        // released in reverse order.
        using var enter = trap.Transform.OnTriggerEnterAsObservable(1 << 11).Subscribe(c => entered.Add(c.Name));
        using var exit = trap.Transform.OnTriggerExitAsObservable().Subscribe(_ => exited++);
        var (hero, _, _) = Ball("Hero", Vector3.Zero, 11);
        Ball("Spark", new Vector3(1, 0, 0), 12);
        host.Step(3);
        Assert.Equal(new[] { "Hero" }, entered);
        hero.SetActive(false);
        host.Step();
        // Spark is still inside, so switching off Hero ends just one contact.
        Assert.Equal(1, exited);
    }

    [Fact]
    public void Moving_bodies_share_the_push_and_kinematic_ones_are_never_pushed()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (a, ra, _) = Ball("A", new Vector3(-0.3f, 0, 0), 13, kinematic: false);
        var (b, rb, _) = Ball("B", new Vector3(0.3f, 0, 0), 13, kinematic: false);
        var (k, _, _) = Ball("K", new Vector3(0, 0, 0.6f), 13, kinematic: true);
        host.Step(3);
        Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) >= 0.99f);
        // The balls start 0.6 apart and need 1, so each gives way by half of the missing 0.4. K
        // sits on the midline and pushes both alike, which keeps the sum of their X at zero.
        Assert.Equal(0f, a.Transform.Position.X + b.Transform.Position.X, 3); // pushed apart evenly
        // Compared exactly: A and B must do all the yielding to the kinematic ball, while K may
        // not drift at all.
        Assert.Equal(new Vector3(0, 0, 0.6f), k.Transform.Position);
        Assert.True(Vector3.Distance(a.Transform.Position, k.Transform.Position) >= 0.99f);
    }

    [Fact]
    public void Scaled_capsule_and_sphere_volumes_grow_with_their_transform()
    {
        using var host = new HeadlessHost();
        var capsule = new GameObject("Pillar");
        capsule.Transform.LocalScale = new Vector3(2, 3, 2);
        var c = capsule.AddComponent<CapsuleCollider>(); // radius 0.5 × 2, height 2 × 3
        var sphere = new GameObject("Orb");
        sphere.Transform.Position = new Vector3(10, 0, 0);
        sphere.Transform.LocalScale = new Vector3(1, 4, 1);
        sphere.AddComponent<SphereCollider>();
        Phys.SyncTransforms();
        Assert.Equal(new Vector3(-1, -3, -1), c.Bounds.Min);
        Assert.Equal(new Vector3(1, 3, 1), c.Bounds.Max);
        // The ray starts 10 away from the centre, and 10 minus the scaled radius of 2 gives 8.
        Assert.True(Phys.Raycast(new Vector3(10, 0, -10), Vector3.UnitZ, out var hit));
        Assert.Equal(8f, hit.Distance, 3); // radius 0.5 grown by the largest axis, 4
    }

    [Fact]
    public void Turning_bodies_follow_their_angular_velocity_and_pending_turns_within_their_constraints()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var (spinner, spin, _) = Ball("Spinner", Vector3.Zero, 13, kinematic: false);
        var (frozen, ice, _) = Ball("Frozen", new Vector3(5, 0, 0), 13, kinematic: false);
        var (turned, turn, _) = Ball("Turned", new Vector3(-5, 0, 0), 11);
        spin.AngularVelocity = new Vector3(0, MathF.PI, 0); // half a turn per second
        ice.Constraints = RigidbodyConstraints.FreezeRotationY;
        ice.AngularVelocity = new Vector3(0, MathF.PI, 0);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // This ball is kinematic, so its turn comes from the pending request and not from an
        // angular velocity. The request must not show on the transform until a step has run.
        turn.MoveRotation(target);
        Assert.Equal(Quaternion.Identity, turned.Transform.Rotation); // waits for the fixed step

        host.Step(25); // half a second
        // 25 steps of 0.02 at half a turn per second make a quarter turn, checked to the whole
        // degree because the angle is built up over many small rotations.
        Assert.Equal(90f, Quaternions.Angle(Quaternion.Identity, spinner.Transform.Rotation), 0);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.Equal(0f, Quaternions.Angle(target, turned.Transform.Rotation), 1);
    }
}

