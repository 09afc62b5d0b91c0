using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Actors;

/// <summary>Distance and angles of a camera set-up; no behaviour of its own.</summary>
public class CameraSetter : Behaviour
{
    public float _desiredDistance = 26f;
    public float _desiredPitchAngle = 45f;
    public float _desiredYawAngle = 45f;
    public Transform? _targetTransform;
    public Camera? _targetCamera;
}
