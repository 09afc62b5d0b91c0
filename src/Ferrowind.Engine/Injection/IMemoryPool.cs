namespace Ferrowind.Engine.Injection;

/// <summary>What a pooled item needs to know of its pool: how to go back into it.</summary>
public interface IMemoryPool
{
    int NumTotal { get; }

    int NumActive { get; }

    int NumInactive { get; }

    Type ItemType { get; }

    /// <summary>Returns a taken item; returning one that is not out fails.</summary>
    void Despawn(object item);
}
