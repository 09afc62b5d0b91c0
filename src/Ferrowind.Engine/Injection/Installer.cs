namespace Ferrowind.Engine.Injection;

/// <summary>
/// A plain installer: subclasses add their bindings in <see cref="InstallBindings"/> through
/// <see cref="Container"/>. It may also create objects and seed records while binding, but must not
/// resolve anything, since resolution only opens once every installer has run.
/// </summary>
public abstract class Installer : IInstaller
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
