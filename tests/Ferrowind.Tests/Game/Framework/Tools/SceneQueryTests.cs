/*
 * Checks the MathTool functions that ask questions of the scene: line of sight, picking a ground
 * point with a ray, cancelling a parent's transform and turning screen directions into ground
 * directions. The sight and picking tests first set the gameplay config values they depend on,
 * then place colliders with Box on named layers and query them. WorldFixture supplies the world
 * and is disposed after each test, so colliders do not leak into the next one.
 */
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Tools;
using Ferrowind.Game.Framework.World;

namespace Ferrowind.Tests.Game.Framework.Tools;

[Collection(EngineCollection.Name)]
public sealed class SceneQueryTests : IDisposable
{
    private readonly WorldFixture _fixture = new();
    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Takes half extents, while the collider's Size is the full edge length, hence the doubling. A
    /// box centred at height 1 with half height 1 spans 0 to 2.
    /// </summary>
    private static void Box(string layer, Vector3 center, Vector3 halfExtents)
    {
        var go = new Ferrowind.Engine.Objects.GameObject($"{layer} box") { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = halfExtents * 2f;
    }

    private static ActorEntity Actor(Vector3 position)
    {
        var actor = WorldFixture.Spawn<ActorEntity>();
        actor.Transform.Position = position;
        return actor;
    }

    [Fact]
    public void Sight_runs_level_at_the_raised_source_height()
    {
        // Without an explicit offset, sight runs 5 above the source. A line slanting from there to
        // the target itself would cross x = 5 at height 1 and hit the low wall, so the first check
        // tells a level line from a slanted one.
        _fixture.World().GameplayConfig.EnemyLingOfSightUpOffset = 5f;
        var source = Actor(Vector3.Zero);
        var target = Actor(new Vector3(10f, -3f, 0f));

        // A low wall below the sight line does not block, whatever the target's height.
        Box("Obstacle", new Vector3(5f, 1f, 0f), new Vector3(0.5f, 1f, 2f));
        Assert.True(MathTool.CheckLineOfSight(source, target));
        Assert.False(MathTool.CheckLineOfSight(source, target, 1.5f));

        // Only the obstacle layer blocks sight.
        Box("Wall", new Vector3(5f, 5f, 0f), new Vector3(0.5f, 1f, 2f));
        // The second box spans heights 4 to 6, right across the line at 5, yet it is on another
        // layer. The target straight above, tested next, leaves a level line of no length, which
        // counts as clear.
        Assert.True(MathTool.CheckLineOfSight(source, target));
        Assert.True(MathTool.CheckLineOfSight(source, Actor(new Vector3(0f, 9f, 0f)), 1.5f));
    }

    [Fact]
    public void Ground_picking_takes_the_nearest_floor_hit_then_the_fallback_plane()
    {
        // The fallback plane lies at the negated config value: 2 here gives y = -2.
        _fixture.World().GameplayConfig.DefaultFloorHeight = 2f;
        Box("FloorCollision", new Vector3(0f, 0f, 0f), new Vector3(1f, 0.5f, 1f));
        Box("FloorCollision", new Vector3(0f, -5f, 0f), new Vector3(1f, 0.5f, 1f));
        Box("Obstacle", new Vector3(0f, 5f, 0f), new Vector3(1f, 0.5f, 1f));

        // The ray meets the obstacle at 5.5 first but ignores it, and stops at the top of the
        // upper floor box, 0 + 0.5, not at the lower one.
        var down = new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), MathTool.ToGroundPosition(down));

        var beside = new Ray(new Vector3(8f, 10f, 0f), -Vector3.UnitY);
        Assert.Equal(new Vector3(8f, -2f, 0f), MathTool.ToGroundPosition(beside));

        // Pointing up from height 10, the ray hits no floor and never reaches the plane; positive
        // infinity marks the miss.
        var away = new Ray(new Vector3(8f, 10f, 0f), Vector3.UnitY);
        Assert.True(float.IsPositiveInfinity(MathTool.ToGroundPosition(away).X));
    }

    [Fact]
    public void A_custom_ground_is_the_plane_through_the_reference_point()
    {
        // The ray goes down at 45 degrees from height 10. It reaches the plane y = 4 after
        // dropping 6, so it has also moved 6 along x. Only the height of the reference point
        // matters; a plane at 11 lies behind the ray.
        var ray = new Ray(new Vector3(0f, 10f, 0f), Vector3.Normalize(new Vector3(1f, -1f, 0f)));
        var point = MathTool.ToCustomGroundPosition(ray, new Vector3(50f, 4f, 50f));
        Assert.Equal(6f, point.X, 4);
        Assert.Equal(4f, point.Y, 4);
        Assert.True(float.IsPositiveInfinity(MathTool.ToCustomGroundPosition(ray, new Vector3(0f, 11f, 0f)).Y));
    }

    [Fact]
    public void A_child_cancelling_its_parent_ends_at_the_world_identity()
    {
        // The parent is moved, turned and scaled, so the child lands on the identity only if all
        // of these are undone together. The checks allow a small tolerance for rounding.
        var parent = WorldFixture.Spawn<ActorEntity>("parent").Transform;
        parent.Position = new Vector3(3f, 1f, -2f);
        parent.Rotation = Quaternions.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = WorldFixture.Spawn<ActorEntity>("child").Transform;
        child.SetParent(parent, false);

        MathTool.IgnoreParentTRS(child);

        Assert.True(Vector3.Distance(Vector3.Zero, child.Position) < 1e-4f);
        Assert.True(Quaternions.Angle(Quaternion.Identity, child.Rotation) < 0.01f);
    }

    [Fact]
    public void A_screen_direction_becomes_a_ground_direction_for_any_camera_yaw()
    {
        // A camera pitched down 60 degrees and turned 90 degrees to the right.
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(Quaternions.Euler(60f, 90f, 0f));
        // With the yaw of 90 degrees, screen up becomes world +X. The pitch must be dropped and
        // the length restored: the camera's own forward, tilted down 60 degrees, has an X of only
        // 0.5.
        var up = MathTool.CorrectMoveDirWithLookDirection(cameraToWorld, Vector3.UnitZ);
        Assert.Equal(1f, up.X, 4);
        Assert.Equal(0f, up.Y, 4);
        var right = MathTool.CorrectMoveDirWithLookDirection(cameraToWorld, Vector3.UnitX);
        Assert.Equal(-1f, right.Z, 4);
    }
}
