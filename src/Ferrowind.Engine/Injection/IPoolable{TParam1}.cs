namespace Ferrowind.Engine.Injection;

/// <summary>A pooled item taken with one argument, told when it is taken and returned.</summary>
public interface IPoolable<in TParam1>
{
    void OnSpawned(TParam1 param1, IMemoryPool pool);

    void OnDespawned();
}
