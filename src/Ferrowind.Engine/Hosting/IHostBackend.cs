using Ferrowind.Engine.Loop;

namespace Ferrowind.Engine.Hosting;

/// <summary>
/// What a platform (a window, or nothing at all) does for the host: sample input at the start of each frame,
/// draw in the render phase, and tell when the user wants to close.
/// </summary>
public interface IHostBackend : IDisposable
{
    /// <summary>True once the window was asked to close.</summary>
    bool ShouldClose { get; }

    /// <summary>True when <see cref="Render"/> already waits for the next frame (vertical sync or the platform's own frame cap), so the host does not sleep as well.</summary>
    bool PacesFrames { get; }

    /// <summary>
    /// True when <see cref="Render"/> puts the frame on a screen. Windowless backends say false, so work that only
    /// shapes what is drawn (a pose computed for the picture alone) can be left out of their frames.
    /// </summary>
    bool DrawsFrames => true;

    /// <summary>Opens the window and devices; called once before the first frame.</summary>
    void Start(GameLoop loop);

    /// <summary>Samples keyboard, mouse, touch and gamepads; runs in <see cref="FramePhase.Input"/>.</summary>
    void SampleInput();

    /// <summary>Draws the frame; runs in <see cref="FramePhase.Render"/>.</summary>
    void Render();

    /// <summary>Passes the wanted frame rate on (0 or less: as fast as possible).</summary>
    void SetTargetFrameRate(int framesPerSecond);
}
