using Ferrowind.Ecs.Indices;

namespace Ferrowind.Ecs.Contexts;

/// <summary>What every context offers whatever its entity type; lets a root treat its contexts alike.</summary>
public interface IContext
{
    ContextInfo contextInfo { get; }

    int totalComponents { get; }

    int count { get; }

    void AddEntityIndex(IEntityIndex entityIndex);

    /// <summary>The index registered under <paramref name="name"/>; an unknown name is an error.</summary>
    IEntityIndex GetEntityIndex(string name);

    void DestroyAllEntities();

    void ResetCreationIndex();

    /// <summary>Destroys every entity and restarts the creation index; groups, indices and handlers stay.</summary>
    void Reset();

    /// <summary>Removes the handlers of the context's own events (created, will be destroyed, destroyed, group created).</summary>
    void RemoveAllEventHandlers();
}
