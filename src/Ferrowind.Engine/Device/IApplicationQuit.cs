namespace Ferrowind.Engine.Device;

/// <summary>Lets the game ask to close; the host ends the run at the end of the frame.</summary>
public interface IApplicationQuit
{
    bool IsQuitRequested { get; }

    /// <summary>Raised once, when quitting is first asked for.</summary>
    event Action? QuitRequested;

    void Quit();
}
