namespace Ferrowind.Engine.Injection;

/// <summary>Something that adds bindings to a container while it is being installed.</summary>
public interface IInstaller
{
    void Install(DiContainer container);
}
