namespace Ferrowind.Ecs.Indices;

/// <summary>A named lookup of a context's entities by a key taken from their components.</summary>
public interface IEntityIndex
{
    string name { get; }

    void Activate();

    void Deactivate();
}

/// <summary>An index that takes room for the entities its context expects (<see cref="EntityRoom"/>).</summary>
internal interface IReservingIndex
{
    void Reserve(EntityRoom room);
}
