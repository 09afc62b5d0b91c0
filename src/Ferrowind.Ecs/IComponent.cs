namespace Ferrowind.Ecs;

/// <summary>Marks a class as a component kind. Components are plain data: public fields, no behaviour.</summary>
public interface IComponent
{
}
