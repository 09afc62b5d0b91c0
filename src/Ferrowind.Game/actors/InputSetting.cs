namespace Ferrowind.Game.Actors;

/// <summary>The pointer and joystick configuration.</summary>
public sealed class InputSetting
{
    /// <summary>Dead zone, 0 to 1, of the second stick source (a gamepad's left stick).</summary>
    public float SingleFingerMoveDeadZone = 0.1f;

    /// <summary>The phase of the frame in which the pointer device samples.</summary>
    public UpdatePhase UpdatePhase = UpdatePhase.Update;

    /// <summary>While the pointer is over an interface element the device reports it as not pressed.</summary>
    public bool BlockedBySceneObject = true;

    /// <summary>How far, in joystick radii, the finger may go before the joystick's base follows it.</summary>
    public float DraggableEdgeScale = 1f;

    /// <summary>Whether the base follows a finger beyond its edge within any usual drag.</summary>
    public bool IsJoystickDraggable
    {
        get => DraggableEdgeScale < 1000f;
        set => DraggableEdgeScale = value ? 1f : 1001f;
    }
}
