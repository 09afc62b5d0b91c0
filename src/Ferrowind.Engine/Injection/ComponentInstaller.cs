using Ferrowind.Engine.Objects;

namespace Ferrowind.Engine.Injection;

/// <summary>
/// An installer that lives on a scene object, so its bindings can point at objects of that scene.
/// Subclasses add their bindings in <see cref="InstallBindings"/>.
/// </summary>
public abstract class ComponentInstaller : Behaviour, IInstaller
{
    private InstallingContainer _installing;

    protected DiContainer Container => _installing.Get(this);

    public abstract void InstallBindings();

    void IInstaller.Install(DiContainer container) => _installing.Run(container, InstallBindings);
}
