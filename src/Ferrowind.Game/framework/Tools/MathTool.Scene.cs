using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.Core;

namespace Ferrowind.Game.Framework.Tools;

/// <summary>
/// Transform and direction helpers over the scene, and the ray buffer and layer masks of ground picking and line of
/// sight, whose queries read the world and are declared beside it (<c>MathToolScene</c>, framework/World).
/// </summary>
public static partial class MathTool
{
    public const string FLOOR_COLLISION_LAYER_NAME = "FloorCollision";
    public const float FLOOR_COLLISION_RAY_CHECK_DISTANCE = 40f;
    public const string LINE_OF_SIGHT_CHECK_LAYER_NAME = "Obstacle";

    // Shared by floor picking and line of sight so the many per-frame sight tests allocate nothing.
    internal static readonly RaycastHit[] _raycastHits = new RaycastHit[4];

    public static int OBSTACLE_LAYER_MASK => Masks.Obstacle;

    internal static int FloorLayerMask => Masks.Floor;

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

    // The shared buffer keeps no collider once read: a hit scenery piece must go with its level.
    internal static void ForgetHits(int hits)
    {
        if (hits > 0)
            Array.Clear(_raycastHits, 0, Math.Min(hits, _raycastHits.Length));
    }

    public static Vector3 CorrectMoveDirWithLookDirection(Camera camera, Vector3 moveDir) =>
        CorrectMoveDirWithLookDirection(camera.CameraToWorldMatrix, moveDir);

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
