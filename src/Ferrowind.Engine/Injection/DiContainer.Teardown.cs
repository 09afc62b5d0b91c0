namespace Ferrowind.Engine.Injection;

// Teardown: disposing what the container made, children first.
public sealed partial class DiContainer
{
    /// <summary>Disposes what the disposable bindings made, in binding order, each object once; resolution ends.</summary>
    public void Dispose()
    {
        if (_phase == ContainerPhase.Disposed) return;
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].Dispose();
        _phase = ContainerPhase.Disposed;
        foreach (IDisposable hook in _loopHooks) hook.Dispose();
        _loopHooks.Clear();
        _lifecycle.Dispose();
        _staging.Destroy();
        Disposed?.Invoke(this);
    }
}
