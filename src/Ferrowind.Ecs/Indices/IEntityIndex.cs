namespace Ferrowind.Ecs.Indices;

/// <summary>A named lookup of a context's entities by a key taken from their components.</summary>
public interface IEntityIndex
{
    string name { get; }

    void Activate();

    void Deactivate();
}
