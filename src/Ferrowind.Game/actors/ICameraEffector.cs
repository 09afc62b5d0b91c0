using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Actors;

public enum CameraEffectorType
{
    Follow = 0,
    Shake = 1,
}

/// <summary>What an effector begins with.</summary>
public sealed class CameraEffectorData
{
    public CameraShakeType ShakeType;
    public Transform? LookAtTransform;
}

/// <summary>A piece of camera behaviour ticked once per late frame while running.</summary>
public interface ICameraEffector
{
    Transform? LookAtTransform { get; set; }

    void Begin(CameraEffectorData data);

    void Tick();

    void End();

    bool IsFinish();

    void Reset();

    CameraEffectorType EffectorType { get; }
}
