namespace Ferrowind.Engine.Injection;

/// <summary>A pooled item told when it is taken from and returned to its pool.</summary>
public interface IPoolable
{
    void OnSpawned(IMemoryPool pool);

    void OnDespawned();
}
