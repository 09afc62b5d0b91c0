namespace Ferrowind.Engine.Injection;

/// <summary>Called by the container on every fixed step, in binding order.</summary>
public interface IFixedTickable
{
    void FixedTick();
}
