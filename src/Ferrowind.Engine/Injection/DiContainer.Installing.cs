namespace Ferrowind.Engine.Injection;

// Installing: runs the installers, then makes the non-lazy bindings and starts the lifecycle.
public sealed partial class DiContainer
{
    public void Install(params IInstaller[] installers) => Install((IEnumerable<IInstaller>)installers);

    /// <summary>
    /// Runs the installers in the given order, then finishes installation. Called from inside an
    /// installer, it only runs the nested installers.
    /// </summary>
    public void Install(IEnumerable<IInstaller> installers)
    {
        EnsureBinding();
        _installDepth++;
        try
        {
            foreach (IInstaller installer in installers) installer.Install(this);
        }
        finally
        {
            _installDepth--;
        }
        if (_installDepth == 0) Finish();
    }

    private void Finish()
    {
        BindingValidator.Check(_bindings);
        _phase = ContainerPhase.Finishing;
        _lifecycle.Track(_bindings);

        foreach (Binding binding in _bindings)
        {
            if (binding.IsNonLazy) GetInstance(binding);
        }
        // Objects handed in at binding time get their injection members filled like made ones; one
        // already asked for was filled then.
        foreach (Binding binding in _bindings)
        {
            if (binding.Source == BindingSource.Instance) _injector.InjectOnce(binding.Instance!, []);
        }
        BeforeInitialize?.Invoke(this);
        _lifecycle.Start(this);
        _phase = ContainerPhase.Ready;
        Installed?.Invoke(this);
    }
}
