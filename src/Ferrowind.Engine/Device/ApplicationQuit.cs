using Ferrowind.Engine.Hosting;

namespace Ferrowind.Engine.Device;

/// <summary>Records a quit request and passes it to the running host, which stops after the frame.</summary>
public sealed class ApplicationQuit : IApplicationQuit
{
    public bool IsQuitRequested { get; private set; }

    public event Action? QuitRequested;

    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
        Application.Quit();
    }
}
