/*
 * Checks text shown by labels: spans marked with a rule name turned into style tags, values cut
 * with an ellipsis, and the timer's two layouts. The same rule set converts either a plain string
 * or a label, and only the label form can add size tags, since it knows the font size. The other
 * two tests work on labels built directly on a canvas.
 */
using System.Numerics;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Framework.World;
using Ferrowind.Game.Ui.Frontend;
using Ferrowind.Tests.Game.Framework;

namespace Ferrowind.Tests.Game.Ui;

[Collection(EngineCollection.Name)]
public sealed class RichTextTests : IDisposable
{
    private readonly WorldFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Twice and twice differ in case only, so a lookup that ignores case matches both. The nested
    /// initializer adds to the list the setting already has, so that list must exist by then.
    /// </summary>
    private static RichTextSetting Setting() => new()
    {
        _richTextInfoList =
        {
            new RichTextInfo { RuleName = "Red", Color = new Color(1f, 0f, 0f), Style = RichTextStyle.Bold },
            new RichTextInfo { RuleName = "Big", Color = Color.White, DeltaSize = 6 },
            new RichTextInfo { RuleName = "Twice", Color = Color.Black },
            new RichTextInfo { RuleName = "twice", Color = Color.White, Style = RichTextStyle.Italic },
        },
    };

    /// <summary>
    /// Within one rule the style tag goes outside the colour tag. When two rules match, they wrap
    /// in list order: Twice puts black around y first, then twice adds white and italic around
    /// that.
    /// </summary>
    [Theory]
    [InlineData("no marks here", "no marks here")]
    [InlineData("hit for [r=Red]12[/r]!", "hit for <b><color=#FF0000FF>12</color></b>!")]
    [InlineData("[r=red]a[/r] and [r=RED]b[/r]", "<b><color=#FF0000FF>a</color></b> and <b><color=#FF0000FF>b</color></b>")]
    [InlineData("[r=Big]x[/r]", "<color=#FFFFFFFF>x</color>")] // the string form never adds size tags
    [InlineData("[r=Nobody]plain[/r] text", "plain text")] // no such rule: the marks still go
    [InlineData("[r=Twice]y[/r]", "<i><color=#FFFFFFFF><color=#000000FF>y</color></color></i>")] // later rules outside
    public void MarkedSpansTakeTheirRulesStyleAndTheMarksDisappear(string text, string expected) =>
        Assert.Equal(expected, Setting().RichTextFrom(text));

    [Fact]
    public void ALabelsConversionAddsSizesRelativeToItsFont()
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(800, 600));
        var label = InterfaceFactory.CreateLabel(canvas.Transform, "l", "[r=Big]x[/r] [r=Red]y[/r]", 20f);
        Setting().RichTextFrom(label);
        // Big adds 6 to the label's 20, giving 26. Red has no size change, so its span gets no
        // size tag.
        Assert.Equal("<size=26><color=#FFFFFFFF>x</color></size> <b><color=#FF0000FF>y</color></b>", label.Text);
        Assert.Equal("x y", label.PlainText.ToString());
    }

    [Fact]
    public void AValueIsCutWithAnEllipsisOnlyWhenItDoesNotFit()
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(800, 600));
        var label = InterfaceFactory.CreateLabel(canvas.Transform, "l", "", 20f);
        // Without wrapping a long value cannot continue on a second line, so the width decides
        // whether it fits.
        label.Wrap = false;
        const string value = "A rather long item name";
        var exact = TextMetrics.Measure(value, 20f);
        // Half a unit of slack keeps rounding in the measurement from cutting a value that fits
        // exactly.
        label.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(exact.X + 0.5f, 60f));
        label.SetTextWithEllipsis(value);
        Assert.Equal(value, label.Text);

        label.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(exact.X / 2f, 60f));
        label.SetTextWithEllipsis(value);
        Assert.EndsWith("...", label.Text);
        var kept = label.Text[..^3];
        Assert.StartsWith(kept, value);
        // The bounds are loose because the cut depends on glyph widths: of the 23 characters,
        // between 5 and 18 must remain.
        Assert.InRange(kept.Length, 5, value.Length - 5);
    }

    [Fact]
    public void TheTimerViewShowsTheTextOfItsActiveLayout()
    {
        var canvas = InterfaceFactory.CreateScreenCanvas("c", new Vector2(800, 600));
        var view = canvas.GameObject.AddComponent<TimerView>();
        view.Normal = InterfaceFactory.CreateRect(canvas.Transform, "normal").GameObject;
        view.Guard = InterfaceFactory.CreateRect(canvas.Transform, "guard").GameObject;
        view.NormalText = InterfaceFactory.CreateLabel(view.Normal.Transform, "n", "");
        view.GuardText = InterfaceFactory.CreateLabel(view.Guard.Transform, "g", "");
        view.StartText = InterfaceFactory.CreateLabel(view.Guard.Transform, "s", "");
        // With both layouts inactive SetText has no target, and it must write to neither label.
        view.Normal.SetActive(false);
        view.Guard.SetActive(false);
        view.SetText("ignored", true);
        Assert.Equal("", view.NormalText.Text);
        Assert.Equal("", view.GuardText.Text);

        // False selects the guard layout and true the normal one; SetText then writes to the label
        // of whichever is active.
        view.SetMode(false);
        view.SetText("Wave 3", true);
        Assert.Equal("Wave 3", view.GuardText.Text);
        Assert.False(view.StartText.Enabled);
        view.SetMode(true);
        view.SetText("01:20", false);
        Assert.Equal("01:20", view.NormalText.Text);
    }
}
