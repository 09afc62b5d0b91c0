using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A move by stick or pointer direction.</summary>
public class TriggerDirMoveData
{
    /// <summary>Whether <see cref="PickingRay"/> holds the camera ray through the pointer.</summary>
    public bool UsePickingRay;

    /// <summary>The move direction on the ground plane; zero when the stick is released.</summary>
    public Vector3 MoveDir;

    /// <summary>The camera ray through the pointer, filled by the desktop input strategy.</summary>
    public Ray PickingRay;
}
