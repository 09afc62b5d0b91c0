namespace Ferrowind.Ecs.Entities;

/// <summary>Reference counting of an entity by its owners (contexts, groups, indices, collectors, systems).</summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
