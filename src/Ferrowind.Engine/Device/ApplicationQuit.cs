namespace Ferrowind.Engine.Device;

/// <summary>Records a quit request for the host to act on.</summary>
public sealed class ApplicationQuit : IApplicationQuit
{
    public bool IsQuitRequested { get; private set; }

    public event Action? QuitRequested;

    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }
}
