namespace Ferrowind.Engine.Injection;

/// <summary>
/// A plain installer: subclasses add their bindings in <see cref="InstallBindings"/> through
/// <see cref="Container"/>. It may also create objects and seed records while binding, but must not
/// resolve anything, since resolution only opens once every installer has run.
/// </summary>
public abstract class Installer : IInstaller
{
    private InstallingContainer _installing;

    protected DiContainer Container => _installing.Get(this);

    public abstract void InstallBindings();

    void IInstaller.Install(DiContainer container) => _installing.Run(container, InstallBindings);
}
