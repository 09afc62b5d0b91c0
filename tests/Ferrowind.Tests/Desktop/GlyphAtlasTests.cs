using Ferrowind.Desktop.Hosting;
using Ferrowind.Desktop.Text;
using Ferrowind.Engine.Hosting;
using Raylib_cs;

namespace Ferrowind.Tests.Desktop;

/// <summary>
/// Every glyph asked for gets its own place in the atlas, however many wide characters there are; text laid out
/// before its glyphs were in the atlas is laid out again once they are.
/// </summary>
[Collection(EngineCollection.Name)]
public class GlyphAtlasTests
{
    [SkippableFact]
    public void EveryGlyphGetsItsOwnPlaceInsideTheAtlas()
    {
        DisplayRequired.SkipUnlessAvailable("no texture can be made");
        var cjk = FontCandidates.FindFirst(FontCandidates.Cjk);
        var path = cjk ?? FontCandidates.FindFirst(FontCandidates.Main);
        Skip.If(path is null, "No TrueType font is installed.");
        // Eleven wide characters were already enough for the stock loader to lose the last one.
        var points = cjk is not null
            ? "攻击大金币한국어日本語".EnumerateRunes().Select(r => r.Value).Concat(Enumerable.Range(0x4E00, 300)).Distinct().ToArray()
            : Enumerable.Range(32, 95).Concat(Enumerable.Range(0x400, 256)).ToArray();

        var backend = new RaylibBackend(new DesktopOptions { Width = 160, Height = 120, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        var font = GlyphAtlas.Load(TrueTypeCollection.FirstFace(File.ReadAllBytes(path!)), 48, points);
        try
        {
            Assert.NotEqual(0u, font.Texture.Id);
            Assert.Equal(points.Length, font.GlyphCount);
            var taken = new List<Rectangle>();
            foreach (var cp in points)
            {
                Assert.Equal(cp, Raylib.GetGlyphInfo(font, cp).Value);
                var rec = Raylib.GetGlyphAtlasRec(font, cp);
                Assert.True(rec.X >= GlyphAtlas.Padding && rec.Y >= GlyphAtlas.Padding
                    && rec.X + rec.Width + GlyphAtlas.Padding <= font.Texture.Width
                    && rec.Y + rec.Height + GlyphAtlas.Padding <= font.Texture.Height,
                    $"U+{cp:X4} at ({rec.X}, {rec.Y}) {rec.Width}x{rec.Height} leaves the {font.Texture.Width}x{font.Texture.Height} atlas");
                Assert.DoesNotContain(taken, t => rec.Width > 0 && rec.Height > 0 && t.X < rec.X + rec.Width && rec.X < t.X + t.Width && t.Y < rec.Y + rec.Height && rec.Y < t.Y + t.Height);
                taken.Add(rec);
            }
        }
        finally
        {
            Raylib.UnloadFont(font);
        }
    }

    [SkippableFact]
    public void TextLaidOutBeforeItsGlyphsReachTheAtlasIsLaidOutAgainAndTheIdeographicSpaceIsOneEmWide()
    {
        DisplayRequired.SkipUnlessAvailable("no window can open");
        Skip.If(FontCandidates.FindFirst(FontCandidates.Cjk) is null, "No CJK font is installed.");
        var backend = new RaylibBackend(new DesktopOptions { Width = 320, Height = 120, Hidden = true, TargetFrameRate = 0 });
        using var host = new RealtimeHost(backend) { TargetFrameRate = 0 };
        host.Run(1);
        var canvas = Ferrowind.Engine.Interface.InterfaceFactory.CreateScreenCanvas("ui", new System.Numerics.Vector2(320f, 120f));
        // An indent of two ideographic spaces, then a highlight: the glyphs are new to the atlas in the first frame.
        var label = Ferrowind.Engine.Interface.InterfaceFactory.CreateLabel(canvas.Transform, "Profile", "\u3000\u3000spear <b>keeps</b>", 20f);
        label.RectTransform.Stretch();
        host.Run(3);

        var fonts = (FontLibrary)Ferrowind.Engine.Rendering.TextMetrics.Measurer;
        Assert.Equal(20f, fonts.Advance(0x3000, 20f), 1);
        var runs = Enumerable.Range(0, label.Layout.RunCount).Select(i => label.Layout.GetRun(i)).ToArray();
        var highlight = runs.Single(r => r.Style == Ferrowind.Engine.Interface.TextStyle.Bold);
        // The highlight starts where the drawn indent and words end, not where their stand-ins ended.
        Assert.Equal(fonts.Measure("\u3000\u3000spear ", 20f).X, highlight.X - runs[0].X, 1);
    }
}
