using Ferrowind.Desktop.Audio;
using Ferrowind.Desktop.Input;
using Ferrowind.Desktop.Rendering;
using Ferrowind.Desktop.Text;
using Ferrowind.Engine.Audio;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Loop;
using Ferrowind.Engine.Rendering;
using Raylib_cs;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Desktop.Hosting;

/// <summary>
/// The desktop window as a host backend: a resizable Raylib window, its keyboard, mouse and
/// gamepads as engine input, the renderer, the fonts and the audio device.
/// </summary>
public sealed class RaylibBackend : IHostBackend
{
    private readonly DesktopOptions _options;
    private readonly RaylibInputDevice _input = new();
    private FontLibrary? _fonts;
    private RaylibRenderer? _renderer;
    private RaylibAudioBackend? _audio;
    private GameLoop? _loop;
    private int _targetFrameRate = 60;
    private bool _started;

    public RaylibBackend(DesktopOptions? options = null) => _options = options ?? new DesktopOptions();

    public bool ShouldClose => _started && Raylib.WindowShouldClose();

    /// <summary>A device read instead of the window's keyboard, mouse and pads (a scripted player in a window test); null reads the window.</summary>
    public IInputDevice? InputOverride { get; set; }

    /// <summary>The mixer the window's audio plays through: the shell's, read from the content folder; the built-in default when unset.</summary>
    public AudioMixer? Mixer { get; set; }

    /// <summary>Gives the mixer once the window is open, when <see cref="Mixer"/> is unset (the shell reads it beside the window's opening); null for the default.</summary>
    public Func<AudioMixer?>? MixerReading { get; set; }

    /// <summary>The window's own keyboard, mouse and pads.</summary>
    public IInputDevice WindowInput => _input;

    public bool PacesFrames => _targetFrameRate > 0;

    /// <summary>Shapes drawn in the last frame.</summary>
    public int DrawnShapes => _renderer?.DrawnShapes ?? 0;

    /// <summary>Mesh draw calls the shapes of the last frame took.</summary>
    public int ShapeDrawCalls => _renderer?.ShapeDrawCalls ?? 0;

    /// <summary>Whether the window asked for multisampled (smoothed) edges; see <see cref="DesktopOptions.Antialiasing"/>.</summary>
    public bool Antialiased { get; private set; }

    /// <summary>What the last frame drew and where its drawing time went.</summary>
    public FrameStats FrameStats => _renderer?.Stats ?? default;

    /// <summary>Instancing of repeated shapes and detail by size on screen (on unless switched off, for comparisons).</summary>
    public bool Batching
    {
        get => _batching;
        set
        {
            _batching = value;
            if (_renderer is not null) _renderer.Batching = value;
        }
    }

    private bool _batching = true;

    /// <summary>Small round shapes traced on camera-facing quads and particles as dots (on unless switched off, for comparisons).</summary>
    public bool Quads
    {
        get => _quads;
        set
        {
            _quads = value;
            if (_renderer is not null) _renderer.Quads = value;
        }
    }

    private bool _quads = true;

    /// <summary>The renderer, once the window is open (a benchmark records and replays its frames).</summary>
    internal RaylibRenderer? Renderer => _renderer;

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string path)
    {
        if (_renderer is not null) _renderer.PendingScreenshot = path;
    }

    /// <summary>Adds the code points of texts the game will show, so their glyphs are ready.</summary>
    public void PrepareText(string text) => _fonts?.Prepare(text);

    public void Start(GameLoop loop)
    {
        _loop = loop;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        GraphicsLibraries.KeepLoaded();
        // A software rasteriser pays for every sample of every pixel: there, edges go unsmoothed unless asked for.
        // Opening a window costs a good part of the start, so the first is opened the way the GL is likely to draw,
        // and opened again only when its renderer says otherwise.
        var auto = _options.Antialiasing == Antialiasing.Auto;
        Antialiased = _options.Antialiasing == Antialiasing.On || (auto && !GraphicsLibraries.LikelySoftware());
        OpenWindow(Antialiased);
        if (auto && GraphicsLibraries.RendererName() is { } renderer)
        {
            var software = GraphicsLibraries.IsSoftware(renderer);
            if (software)
                EngineLog.Info("render", $"The GL draws in software ({renderer}): the window opens without multisampled edges (--msaa on keeps them).");
            if (software == Antialiased)
            {
                Raylib.CloseWindow();
                Antialiased = !software;
                OpenWindow(Antialiased);
            }
        }

        // Escape belongs to the game (it is the default "Back" key), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        _started = true;
        RenderRegistry.Clear();
        ScreenLayers.Clear();
        EngineInput.State = new InputState();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var monitor = Raylib.GetCurrentMonitor();
        Screen.SetDisplaySize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Screen.Attach(SetResolution);
        _fonts = new FontLibrary();
        _fonts.Refresh();
        TextMetrics.Measurer = _fonts;
        _renderer = new RaylibRenderer(_fonts) { Batching = _batching, Quads = _quads };
        _audio = new RaylibAudioBackend();
        // The loop's audio from now on; the loop leaves it to this backend to dispose.
        loop.Modules.Set(new AudioSystem(_audio, Mixer ?? MixerReading?.Invoke() ?? AudioMixer.CreateDefault()));
        AudioScene.AttachTo(loop);
        loop.FrameEnded += OnFrameEnded;
    }

    public void SampleInput()
    {
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ApplyCursor();
        EngineInput.State.Sample(InputOverride ?? _input);
    }

    public void Render() => _renderer?.Render();

    public void SetTargetFrameRate(int framesPerSecond)
    {
        _targetFrameRate = framesPerSecond;
        if (_started) Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    public void Dispose()
    {
        if (!_started) return;
        _started = false;
        if (_loop is not null) _loop.FrameEnded -= OnFrameEnded;
        Screen.Reset();
        _audio?.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        TextMetrics.Measurer = new EstimatingTextMeasurer();
        Raylib.CloseWindow();
    }

    private void OpenWindow(bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (multisampled) flags |= ConfigFlags.Msaa4xHint;
        if (_options.Hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
    }

    // New glyphs are built between frames, never in the middle of drawing one.
    private void OnFrameEnded() => _fonts?.Refresh();

    private bool _cursorVisible = true;
    private CursorLockMode _cursorLock = CursorLockMode.None;

    private CursorShape _cursorShape = CursorShape.Default;

    private void ApplyCursor()
    {
        if (Cursor.Shape != _cursorShape)
        {
            _cursorShape = Cursor.Shape;
            Raylib.SetMouseCursor(_cursorShape switch
            {
                CursorShape.Arrow => MouseCursor.Arrow,
                CursorShape.Hand => MouseCursor.PointingHand,
                CursorShape.Crosshair => MouseCursor.Crosshair,
                CursorShape.Text => MouseCursor.IBeam,
                CursorShape.NotAllowed => MouseCursor.NotAllowed,
                _ => MouseCursor.Default,
            });
        }

        // A cursor picture replaces the system pointer; the renderer draws it.
        var visible = Cursor.IsShown && Cursor.Texture is null;
        if (visible != _cursorVisible)
        {
            if (visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
            _cursorVisible = visible;
        }

        if (Cursor.LockState == _cursorLock) return;
        if (Cursor.LockState == CursorLockMode.Locked) Raylib.DisableCursor();
        else if (_cursorLock == CursorLockMode.Locked) Raylib.EnableCursor();
        _cursorLock = Cursor.LockState;
    }

    // The desktop window keeps the size and mode the player opened it with (--width, --height): the game's request
    // for a phone-style full-screen surface at start-up must not take over the desktop or shrink the window.
    private static void SetResolution(int width, int height, bool fullScreen) =>
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
