using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.World;
using EnginePhysics = Ferrowind.Engine.Physics.Physics;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>Ground picking, line of sight and transform helpers over the scene.</summary>
public static partial class MathTool
{
    public const string FLOOR_COLLISION_LAYER_NAME = "FloorCollision";
    public const float FLOOR_COLLISION_RAY_CHECK_DISTANCE = 40f;
    public const string LINE_OF_SIGHT_CHECK_LAYER_NAME = "Obstacle";

    // Shared by floor picking and line of sight so the many per-frame sight tests allocate nothing.
    private static readonly RaycastHit[] _raycastHits = new RaycastHit[4];

    public static int OBSTACLE_LAYER_MASK => Masks.Obstacle;

    private static int FloorLayerMask => Masks.Floor;

    // The running loop's masks, read off its layer table when first asked (and again if the loop's table is replaced).
    private static LayerMasks Masks
    {
        get
        {
            var modules = LoopState.Of(typeof(MathTool));
            return modules.GetOrAdd(static _ => new LayerMasks()).Of(modules.Get<PhysicsLayers>());
        }
    }

    private sealed class LayerMasks
    {
        private PhysicsLayers? _table;

        public int Obstacle { get; private set; }

        public int Floor { get; private set; }

        public LayerMasks Of(PhysicsLayers table)
        {
            if (ReferenceEquals(table, _table))
                return this;
            _table = table;
            Obstacle = table.GetMask(LINE_OF_SIGHT_CHECK_LAYER_NAME);
            Floor = table.GetMask(FLOOR_COLLISION_LAYER_NAME);
            return this;
        }
    }

    private static GameplayConfig Config => WorldManager.Instance.WorldData?.GameplayConfig ?? DefaultConfig;

    private static readonly GameplayConfig DefaultConfig = new();

    /// <summary>
    /// Whether an obstacle crosses the horizontal sight line from the source, raised by the offset,
    /// towards the target. An offset of exactly 0 takes the configured one.
    /// </summary>
    public static bool CheckLineOfSight(ActorEntity source, ActorEntity target, float sightUpOffset = 0f)
    {
        if (sightUpOffset == 0f)
            sightUpOffset = Config.EnemyLingOfSightUpOffset;
        var origin = source.GetLogicPosition(false) + Vector3.UnitY * sightUpOffset;
        var d = IgnoreY(target.GetLogicPosition(false) - origin);
        var length = d.Length();
        if (length <= 0f)
            return true;
        var hits = EnginePhysics.RaycastNonAlloc(origin, d / length, _raycastHits, length, OBSTACLE_LAYER_MASK, QueryTriggerInteraction.Ignore);
        ForgetHits(hits);
        return hits == 0;
    }

    // The shared buffer keeps no collider once read: a hit scenery piece must go with its level.
    private static void ForgetHits(int hits)
    {
        if (hits > 0)
            Array.Clear(_raycastHits, 0, Math.Min(hits, _raycastHits.Length));
    }

    /// <summary>The floor point under a screen position, through the current camera; positive infinity without one.</summary>
    public static Vector3 ToGroundPosition(Vector3 screenPos) =>
        WorldManager.Instance.CameraManager?.CurrentCamera is { } camera
            ? ToGroundPosition(camera.ScreenPointToRay(screenPos))
            : new Vector3(float.PositiveInfinity);

    public static Vector3 CorrectMoveDirWithLookDirection(Camera camera, Vector3 moveDir) =>
        CorrectMoveDirWithLookDirection(camera.CameraToWorldMatrix, moveDir);

    /// <summary>
    /// The floor point under a picking ray: the first floor collider hit, else the fallback plane
    /// y = -DefaultFloorHeight in front of the ray; positive infinity when neither is met.
    /// </summary>
    public static Vector3 ToGroundPosition(Ray ray)
    {
        // Hits come nearest first: the floor under the pointer is the first one.
        var hits = EnginePhysics.RaycastNonAlloc(ray.Origin, ray.Direction, _raycastHits, FLOOR_COLLISION_RAY_CHECK_DISTANCE, FloorLayerMask);
        if (hits > 0)
        {
            var point = _raycastHits[0].Point;
            ForgetHits(hits);
            return point;
        }

        var plane = new Ferrowind.Engine.Mathematics.Plane(Vector3.UnitY, Config.DefaultFloorHeight);
        return plane.Raycast(ray, out var enter) ? ray.GetPoint(enter) : new Vector3(float.PositiveInfinity);
    }

    /// <summary>Where the ray meets the horizontal plane through referencePos in front of it; positive infinity otherwise.</summary>
    public static Vector3 ToCustomGroundPosition(Ray ray, Vector3 referencePos)
    {
        var plane = Ferrowind.Engine.Mathematics.Plane.Horizontal(referencePos.Y);
        return plane.Raycast(ray, out var enter) ? ray.GetPoint(enter) : new Vector3(float.PositiveInfinity);
    }

    /// <summary>
    /// Turns a screen-relative direction (x right, z up the screen) into a world ground direction,
    /// for any camera yaw and pitch.
    /// </summary>
    public static Vector3 CorrectMoveDirWithLookDirection(Matrix4x4 cameraToWorld, Vector3 moveDir)
    {
        var screenUp = IgnoreY(Vector3.TransformNormal(Vector3.UnitY, cameraToWorld));
        if (screenUp.LengthSquared() < 1e-12f)
            return Vector3.Zero;
        var rotation = Quaternions.FromToRotation(Vector3.UnitZ, Vector3.Normalize(screenUp));
        var world = IgnoreY(Vector3.Transform(moveDir, rotation));
        return world.LengthSquared() > 0f ? Vector3.Normalize(world) : Vector3.Zero;
    }

    /// <summary>Sets the child's local pose so that its world pose cancels its parent's.</summary>
    public static void IgnoreParentTRS(Transform t)
    {
        if (t.Parent is not { } parent)
            return;
        var inverse = Quaternion.Inverse(parent.Rotation);
        var scale = GetSafeReciprocal(parent.LossyScale);
        t.LocalRotation = inverse;
        t.LocalScale = scale;
        t.LocalPosition = Vector3.Transform(-parent.Position * scale, inverse);
    }
}
