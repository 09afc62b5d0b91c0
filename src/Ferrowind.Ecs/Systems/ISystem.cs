namespace Ferrowind.Ecs.Systems;

/// <summary>Marks a system; it takes part in the steps whose interfaces it implements.</summary>
public interface ISystem
{
}
