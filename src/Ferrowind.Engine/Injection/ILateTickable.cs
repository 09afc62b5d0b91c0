namespace Ferrowind.Engine.Injection;

/// <summary>Called by the container every frame in the late-update phase, in binding order.</summary>
public interface ILateTickable
{
    void LateTick();
}
