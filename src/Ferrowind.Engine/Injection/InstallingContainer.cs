namespace Ferrowind.Engine.Injection;

/// <summary>The container an installer may use, and only while it is being installed.</summary>
internal struct InstallingContainer
{
    private DiContainer? _container;

    public readonly DiContainer Get(object installer) =>
        _container ?? throw new InvalidOperationException($"{installer.GetType().Name} is not being installed.");

    public void Run(DiContainer container, Action installBindings)
    {
        _container = container;
        try
        {
            installBindings();
        }
        finally
        {
            _container = null;
        }
    }
}
