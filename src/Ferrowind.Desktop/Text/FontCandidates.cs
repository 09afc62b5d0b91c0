namespace Ferrowind.Desktop.Text;

/// <summary>Where the window looks for its fonts, first match wins.</summary>
internal static class FontCandidates
{
    /// <summary>The main font for Latin, Greek, Cyrillic and symbols.</summary>
    public static readonly string[] Main =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
    };

    /// <summary>A font with Chinese, Japanese and Korean glyphs.</summary>
    public static readonly string[] Cjk =
    {
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
    };

    public static string? FindFirst(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (File.Exists(path)) return path;
        }

        return null;
    }
}
