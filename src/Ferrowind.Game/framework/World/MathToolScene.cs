using Ferrowind.Game.Framework.Hub;
using System.Numerics;
using Ferrowind.Engine.Mathematics;
using Ferrowind.Engine.Physics;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Tools;
using EnginePhysics = Ferrowind.Engine.Physics.Physics;

namespace Ferrowind.Game.Framework.World;

/// <summary>The world's half of the scene helpers of <see cref="MathTool"/>: line of sight between actors and ground picking, which read the world's gameplay configuration and camera.</summary>
public static class MathToolScene
{
    private static GameplayConfig Config => WorldManager.Instance.WorldData?.GameplayConfig ?? DefaultConfig;

    private static readonly GameplayConfig DefaultConfig = new();

    extension(MathTool)
    {
        /// <summary>
        /// Whether an obstacle crosses the horizontal sight line from the source, raised by the offset,
        /// towards the target. An offset of exactly 0 takes the configured one.
        /// </summary>
        public static bool CheckLineOfSight(ActorEntity source, ActorEntity target, float sightUpOffset = 0f)
        {
            if (sightUpOffset == 0f)
                sightUpOffset = Config.EnemyLingOfSightUpOffset;
            var origin = source.GetLogicPosition(false) + Vector3.UnitY * sightUpOffset;
            var d = MathTool.IgnoreY(target.GetLogicPosition(false) - origin);
            var length = d.Length();
            if (length <= 0f)
                return true;
            var hits = EnginePhysics.RaycastNonAlloc(origin, d / length, MathTool._raycastHits, length, MathTool.OBSTACLE_LAYER_MASK, QueryTriggerInteraction.Ignore);
            MathTool.ForgetHits(hits);
            return hits == 0;
        }

        /// <summary>The floor point under a screen position, through the current camera; positive infinity without one.</summary>
        public static Vector3 ToGroundPosition(Vector3 screenPos) =>
            WorldManager.Instance.CameraManager?.CurrentCamera is { } camera
                ? ToGroundPosition(camera.ScreenPointToRay(screenPos))
                : new Vector3(float.PositiveInfinity);

        /// <summary>
        /// The floor point under a picking ray: the first floor collider hit, else the fallback plane
        /// y = -DefaultFloorHeight in front of the ray; positive infinity when neither is met.
        /// </summary>
        public static Vector3 ToGroundPosition(Ray ray)
        {
            // Hits come nearest first: the floor under the pointer is the first one.
            var hits = EnginePhysics.RaycastNonAlloc(ray.Origin, ray.Direction, MathTool._raycastHits, MathTool.FLOOR_COLLISION_RAY_CHECK_DISTANCE, MathTool.FloorLayerMask);
            if (hits > 0)
            {
                var point = MathTool._raycastHits[0].Point;
                MathTool.ForgetHits(hits);
                return point;
            }

            var plane = new Ferrowind.Engine.Mathematics.Plane(Vector3.UnitY, Config.DefaultFloorHeight);
            return plane.Raycast(ray, out var enter) ? ray.GetPoint(enter) : new Vector3(float.PositiveInfinity);
        }
    }
}
