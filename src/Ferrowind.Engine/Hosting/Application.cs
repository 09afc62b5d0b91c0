namespace Ferrowind.Engine.Hosting;

/// <summary>Facts about the running program and the few requests it can make of its host.</summary>
public static class Application
{
    /// <summary>Never true: there is no editor; kept so code written for editor-only paths reads plainly.</summary>
    public const bool IsEditor = false;

    /// <summary>True in debug builds, where development-only aids (debug labels, cheats) are allowed.</summary>
#if DEBUG
    public const bool IsDevelopmentBuild = true;
#else
    public const bool IsDevelopmentBuild = false;
#endif

    /// <summary>Frames per second the host aims for; 60 unless the game sets another.</summary>
    public static int TargetFrameRate
    {
        get => GameHost.Current?.TargetFrameRate ?? 60;
        set
        {
            if (GameHost.Current is { } host) host.TargetFrameRate = value;
        }
    }

    /// <summary>True while a host runs whose frames are put on a screen (<see cref="IHostBackend.DrawsFrames"/>).</summary>
    public static bool DrawsFrames => GameHost.Current?.Backend?.DrawsFrames ?? false;

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => GameHost.Current?.RequestQuit();
}
