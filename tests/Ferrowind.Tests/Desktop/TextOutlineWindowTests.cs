using System.Numerics;
using Ferrowind.Desktop.Hosting;
using Ferrowind.Desktop.Text;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Outlined text is drawn one outline quad and one face quad per glyph: the picture must be the one the eight
/// offset copies under the face made, for plain, bold, slanted, small and fading text, and the outline must show.
/// </summary>
[Collection(EngineCollection.Name)]
public class TextOutlineWindowTests
{
    private const int Width = 480, Height = 300;

    [SkippableFact]
    public void OutlinesDrawnInOneQuadPerGlyphLookAsTheEightCopiesDid()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(FontCandidates.FindFirst(FontCandidates.Main) is null, "No TrueType font is installed.");
        var backend = new RaylibBackend(new DesktopOptions { Width = Width, Height = Height, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        host.Run(1);
        var canvas = InterfaceFactory.CreateScreenCanvas("ui", new Vector2(Width, Height));
        // A mid grey behind, so that the dark outline and the light face both show against it.
        InterfaceFactory.CreateImage(canvas.Transform, "back", new Color(0.45f, 0.5f, 0.55f)).RectTransform.Stretch();
        Label("plain", "Outlined 59", 30f, TextStyle.Normal, Color.White, 2f, 40f);
        Label("bold", "Bold -30 Crit", 24f, TextStyle.Bold, new Color(1f, 0.8f, 0.2f), 3f, 90f);
        Label("slanted", "Slanted AVAWAY", 22f, TextStyle.Italic, new Color(0.6f, 0.9f, 1f), 1.5f, 135f);
        Label("small", "small 1234567890 tight", 13f, TextStyle.Normal, Color.White, 2f, 175f);
        // Fading: its outline fades with it, and where copies overlap they darkened each other.
        Label("fading", "Fading 888", 26f, TextStyle.Bold, new Color(1f, 1f, 1f, 0.5f), 2f, 215f);
        Label("wide", "Wide", 40f, TextStyle.Normal, new Color(1f, 0.4f, 0.3f), 4f, 262f);
        var fonts = (FontLibrary)TextMetrics.Measurer;

        fonts.ShadedOutlines = true;
        var (shaded, shadedQuads) = Take(host, backend, "shaded.png");
        fonts.ShadedOutlines = false;
        var (copies, copiesQuads) = Take(host, backend, "copies.png");
        fonts.ShadedOutlines = true;

        // The same picture: a pixel may differ by a few levels of rounding (the copies rounded after each blend).
        int differ = 0, worst = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var (a, b) = (shaded.At(x, y), copies.At(x, y));
                int d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                worst = Math.Max(worst, d);
                if (d > 8) differ++;
            }
        }
        Assert.True(differ <= 20, $"{differ} pixels differ by more than 8 levels from the eight copies (worst {worst})");
        // The outline shows: dark pixels round every line of text, as many as the copies made.
        int Dark(WindowPicture p) => p.Count(0, 0, Width, Height, c => c.R + c.G + c.B < 120);
        Assert.True(Dark(shaded) > 2500, $"only {Dark(shaded)} outline pixels");
        Assert.InRange(Dark(shaded), Dark(copies) * 0.97, Dark(copies) * 1.03);
        // And it took two quads a glyph, not nine.
        Assert.True(shadedQuads * 3 < copiesQuads, $"{shadedQuads} quads drawn, against {copiesQuads} as copies");

        void Label(string name, string text, float size, TextStyle style, Color color, float outline, float top)
        {
            var label = InterfaceFactory.CreateLabel(canvas.Transform, name, text, size, TextAnchor.MiddleLeft, color);
            label.FontStyle = style;
            label.OutlineWidth = outline;
            label.OutlineColor = new Color(0.05f, 0.03f, 0.02f);
            label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(16f, -top), new Vector2(Width - 32f, size * 1.5f), new Vector2(0f, 0.5f));
        }
    }

    private static (WindowPicture Picture, int Quads) Take(RealtimeHost host, RaylibBackend backend, string name)
    {
        var png = Path.Combine(WindowPicture.Folder("outlines"), name);
        File.Delete(png);
        host.Run(host.FramesRun + 2);
        backend.Renderer!.RecordNextFrame();
        backend.RequestScreenshot(png);
        host.Run(host.FramesRun + 1);
        Console.WriteLine($"screenshot: {png}");
        return (WindowPicture.Load(png), backend.Renderer.LastRecording!.Quads.Count);
    }
}
