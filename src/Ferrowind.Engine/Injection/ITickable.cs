namespace Ferrowind.Engine.Injection;

/// <summary>Called by the container every frame in the update phase, in binding order.</summary>
public interface ITickable
{
    void Tick();
}
