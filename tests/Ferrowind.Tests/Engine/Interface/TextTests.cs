using System.Numerics;
using Ferrowind.Engine.Hosting;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Tests.Engine.Interface;

// Headless text measures at a fixed pitch: Latin glyphs 0.6 of the size wide, CJK a full size, lines 1.2 sizes apart.
[Collection(EngineCollection.Name)]
public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the canvas is made.
    /// </summary>
    private readonly Canvas _canvas = InterfaceFactory.CreateScreenCanvas("Canvas", new Vector2(1280f, 720f));

    public void Dispose()
    {
        _host.Dispose();
        Screen.Reset();
    }

    private Label MakeLabel(string text, float width, float height, float size = 10f)
    {
        Label label = InterfaceFactory.CreateLabel(_canvas.Transform, "Label", text, size, TextAnchor.UpperLeft);
        label.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height), Vector2.Zero);
        return label;
    }

    [Fact]
    public void RichTextTagsStyleRunsAndLeaveUnknownTagsAsWritten()
    {
        Label label = MakeLabel("Deal <color=#FF0000FF>30</color> <b>fire</b> <i><size=20>damage</size></i> <wave>", 1000f, 100f);
        // Known tags vanish from the plain text and become run properties, while the unknown one
        // stays and counts as six glyphs. That makes 26 characters and an extent of 156 + 36 + 1.2
        // = 193.2.
        Assert.Equal("Deal 30 fire damage <wave>", label.PlainText.ToString());
        TextLayout layout = label.Layout;
        var runs = Enumerable.Range(0, layout.RunCount).Select(i => layout.GetRun(i)).ToArray();
        TextLayout.Run red = runs.Single(r => new string(r.Chars, r.Start, r.Length) == "30");
        Assert.True(red.HasColor);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), red.Color);
        Assert.Equal(TextStyle.Bold, runs.Single(r => new string(r.Chars, r.Start, r.Length) == "fire").Style);
        TextLayout.Run big = runs.Single(r => new string(r.Chars, r.Start, r.Length) == "damage");
        Assert.Equal(TextStyle.Italic, big.Style);
        Assert.Equal(20f, big.Size);
        // The six-letter run at size 20 is 12 per glyph wide; bold glyphs are a twentieth wider.
        Assert.Equal(26 * 6f + 6 * 6f + 4 * 6f * 0.05f, layout.Extent.X, 1);

        // With rich text off, the same source must be read again and its tags become ordinary
        // characters.
        label.RichText = false;
        Assert.StartsWith("Deal <color=", label.PlainText.ToString());
    }

    [Fact]
    public void WrappingBreaksAtSpacesAndAfterCjkCharacters()
    {
        Label label = MakeLabel("alpha beta gamma", 50f, 100f);
        // A width of 50 holds eight glyphs, and "alpha beta" needs ten, so each word gets its own
        // line. PreferredWidth ignores the wrapping: 16 × 6 = 96.
        Assert.Equal(3, label.Layout.LineCount);
        Assert.Equal(3 * 12f, label.PreferredHeight);
        Assert.Equal(16 * 6f, label.PreferredWidth);

        Label cjk = MakeLabel("你好世界和平", 20f, 100f);
        // Two full-width glyphs fit in 20, so six characters break into three lines without any
        // space.
        Assert.Equal(3, cjk.Layout.LineCount);
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, 16, false)]
    [InlineData(TextOverflow.Truncate, 11, true)]   // two of the three lines fit: "alpha " and "beta "
    [InlineData(TextOverflow.Ellipsis, 10, true)]
    public void OverflowTruncatesAndEllipsisEndsTheLastLine(TextOverflow overflow, int visible, bool truncated)
    {
        Label label = MakeLabel("alpha beta gamma", 50f, 25f);
        label.Overflow = overflow;
        // The ellipsis case counts 10, not 11, because the space after "beta" is dropped before
        // the mark.
        Assert.Equal(visible, label.CharactersThatFit);
        Assert.Equal(truncated, label.IsTruncated);
        TextLayout layout = label.Layout;
        TextLayout.Run last = layout.GetRun(layout.RunCount - 1);
        // Checks both ways: the last run is a lone ellipsis in that mode and must not be one in
        // the others.
        Assert.Equal(overflow == TextOverflow.Ellipsis, last.Length == 1 && last.Chars[last.Start] == '\u2026');
    }

    [Fact]
    public void EllipsisCutsALongSingleLineToTheWidth()
    {
        Label label = MakeLabel("Legendary Sword of Dawn", 90f, 20f);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        // 90 wide, 6 per glyph, 6 for the ellipsis: 14 glyphs, less the trailing space.
        Assert.Equal("Legendary Swor", label.PlainText[..label.CharactersThatFit].ToString());
        Assert.True(label.Layout.Extent.X <= 90f);
        // Three glyphs of 10 fit in 35 and two lines of 12 in 25, so six of the seven characters
        // fit.
        Assert.Equal(6, TextLayout.CountFitting("你好世界和平安", 10f, new Vector2(35f, 25f)));
    }

    [Fact]
    public void NumberAndSpanSettersAllocateNothing()
    {
        Label counter = MakeLabel("", 200f, 30f);
        Label timer = MakeLabel("", 200f, 30f);
        _host.Step();
        Span<char> scratch = stackalloc char[8];
        // Warms up before counting, so memory taken by these first calls and frames is not charged
        // to the loop below.
        for (int i = 0; i < 50; i++)
        {
            counter.SetNumber(i, "x");
            timer.SetTime(i * 1.5f);
            _host.Step();
        }
        // Counts this thread only, and the measured loop calls no Step, so the setters and the
        // fitting query are what is measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            counter.SetNumber(1000 + i, "x", " kills");
            timer.SetTime(i * 0.7f);
            timer.SetNumber(i * 0.25f, 2);
            "abc".AsSpan().CopyTo(scratch);
            counter.SetText(scratch[..3]);
            counter.SetRatio(i, 200);
            _ = counter.CharactersThatFit;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Text is read after the count is taken. Each label shows its last setter's value: 199 of
        // 200, and 199 × 0.25 = 49.75.
        Assert.Equal("199/200", counter.Text);
        Assert.Equal("49.75", timer.Text);
    }

    [Fact]
    public void ALabelIsMeasuredAndLaidOutAgainWhenItsMeasurerMovesToANewGeneration()
    {
        var fonts = new GrowingMeasurer();
        var before = TextMetrics.Measurer;
        TextMetrics.Measurer = fonts;
        try
        {
            Label label = MakeLabel("ab<b>cd</b>", 400f, 30f);
            label.Wrap = false;
            _host.Step();
            Assert.Equal(4 * 5f + 2 * 5f * 0.05f, label.PreferredWidth, 2);
            Assert.Equal(10f, label.Layout.GetRun(1).X, 2);

            // The glyphs arrive: the same text, the same measurer, new widths.
            fonts.Width = 8f;
            // Text and measurer object stay the same, so the generation is what tells the label
            // its widths are out of date. The bold run then starts at 2 × 8 = 16 instead of 10.
            fonts.Generation++;
            _host.Step();
            Assert.Equal(4 * 8f + 2 * 8f * 0.05f, label.PreferredWidth, 2);
            Assert.Equal(16f, label.Layout.GetRun(1).X, 2);
        }
        finally
        {
            // Restored even when an assertion fails, or later tests would measure with these
            // widths.
            TextMetrics.Measurer = before;
        }
    }

    private sealed class GrowingMeasurer : ITextMeasurer
    {
        public float Width = 5f;

        public int Generation { get; set; }

        /// <summary>
        /// Width ignores the font size and knows nothing of bold, so the extra twentieth in the
        /// expected widths is added by the layout.
        /// </summary>
        public Vector2 Measure(ReadOnlySpan<char> text, float fontSize) => new(text.Length * Width, fontSize);
    }
}
