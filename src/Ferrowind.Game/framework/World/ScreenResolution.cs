namespace Ferrowind.Game.Framework.World;

/// <summary>
/// The window size the game picks from the screen: 80 % of it, the width capped at 1080, the
/// aspect ratio kept; the camera's orthographic size follows the ratio.
/// </summary>
public readonly record struct ScreenResolution(int Width, int Height, float OrthographicSize)
{
    public static ScreenResolution FromScreen(int screenWidth, int screenHeight)
    {
        var w = (int)(screenWidth * 0.8f);
        var h = (int)(screenHeight * 0.8f);
        var ratio = (float)h / w;
        var width = Math.Min(1080, w);
        var height = (int)(ratio * width);
        return new ScreenResolution(width, height, ratio * 6f);
    }
}
