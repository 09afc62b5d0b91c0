using System.Numerics;
using Ferrowind.Engine.Mathematics;

namespace Ferrowind.Game.Heroes;

/// <summary>A skill request: aimed by the camera ray through the pointer, or along a world direction.</summary>
public class TriggerSkillData
{
    public SkillType SkillType;

    /// <summary>The camera ray through the mouse.</summary>
    public Ray PickingRay;

    /// <summary>A world direction on the ground plane.</summary>
    public Vector3 FacingDir;

    /// <summary>Aim by <see cref="PickingRay"/> when set, else by <see cref="FacingDir"/>.</summary>
    public bool UsePickingRay = true;
}
