using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// An installer that lives on a scene object, so its bindings can point at objects of that scene.
/// Subclasses add their bindings in <see cref="InstallBindings"/>.
/// </summary>
public abstract class ComponentInstaller : Behaviour, IInstaller
{
    private DiContainer? _container;

    protected DiContainer Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} is not being installed.");

    public abstract void InstallBindings();

    void IInstaller.Install(DiContainer container)
    {
        _container = container;
        try
        {
            InstallBindings();
        }
        finally
        {
            _container = null;
        }
    }
}
