namespace Ferrowind.Engine.Rendering;

/// <summary>
/// The size of the drawing surface and the window requests the game may make. The host keeps
/// <see cref="Width"/> and <see cref="Height"/> current; a resolution request is carried out by the
/// window before the next frame (headless hosts simply take the new size).
/// </summary>
public static class Screen
{
    private static Action<int, int, bool>? s_setResolution;

    /// <summary>Drawable width in pixels.</summary>
    public static int Width { get; private set; } = 1280;

    /// <summary>Drawable height in pixels.</summary>
    public static int Height { get; private set; } = 720;

    public static bool FullScreen { get; private set; }

    /// <summary>Width and height in pixels of the display the window is on (the whole screen, not the window).</summary>
    public static (int Width, int Height) CurrentResolution { get; private set; } = (1920, 1080);

    /// <summary>Back to the headless defaults: a 1280 × 720 surface on a 1920 × 1080 display, windowed.</summary>
    public static void Reset()
    {
        s_setResolution = null;
        Width = 1280;
        Height = 720;
        CurrentResolution = (1920, 1080);
        FullScreen = false;
    }

    /// <summary>The host reports the surface it draws on.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>The host reports the size of the display it shows on.</summary>
    public static void SetDisplaySize(int width, int height) => CurrentResolution = (Math.Max(1, width), Math.Max(1, height));

    /// <summary>The host connects its window so the game's requests reach it.</summary>
    public static void Attach(Action<int, int, bool>? setResolution) => s_setResolution = setResolution;

    /// <summary>Asks for a surface of this size, windowed or full screen.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        FullScreen = fullScreen;
        if (s_setResolution is null) SetSize(width, height);
        else s_setResolution(width, height, fullScreen);
    }
}
