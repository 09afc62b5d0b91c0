using System.Globalization;
using System.Text.RegularExpressions;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Framework.World;

/// <summary>The font style a rich-text rule applies.</summary>
public enum RichTextStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}

/// <summary>One rich-text rule: the style, colour and size change of a span marked with its name.</summary>
public sealed class RichTextInfo
{
    public string RuleName = "";
    public RichTextStyle Style;

    /// <summary>Added to the label's font size; 0 leaves the size alone.</summary>
    public int DeltaSize;

    public Color Color = Color.White;
}

/// <summary>
/// The rich-text rules texts are written with: a span between "[r=name]" and "[/r]" takes the style of the rules
/// of that name (colour, bold or italic, a size relative to the label's) and the marks disappear. A span naming
/// no rule keeps its plain text.
/// </summary>
public class RichTextSetting
{
    /// <summary>A whole marked span, marks included.</summary>
    public string _replaceRegex = @"\[r=[^\]]*\].*?\[/r\]";

    /// <summary>The rule name inside a span's opening mark.</summary>
    public string _ruleNameRegex = @"(?<=\[r=)[^\]]*(?=\])";

    /// <summary>The opening and closing marks.</summary>
    public string _markRegex = @"(\[r=.*?\])|(\[/r\])";

    public List<RichTextInfo> _richTextInfoList = new();

    /// <summary>The font size of the label last converted with size tags.</summary>
    public int _sizeCache;

    /// <summary>The rules the game's texts use.</summary>
    public static RichTextSetting CreateDefault() => new()
    {
        _richTextInfoList =
        {
            new RichTextInfo { RuleName = "Highlight", Style = RichTextStyle.Bold, Color = new Color(1f, 0.82f, 0.25f) },
            new RichTextInfo { RuleName = "Damage", Color = new Color(1f, 0.35f, 0.3f) },
            new RichTextInfo { RuleName = "Heal", Color = new Color(0.4f, 0.95f, 0.45f) },
            new RichTextInfo { RuleName = "Ice", Color = new Color(0.45f, 0.85f, 1f) },
            new RichTextInfo { RuleName = "Fire", Color = new Color(1f, 0.6f, 0.2f) },
            new RichTextInfo { RuleName = "Title", Style = RichTextStyle.Bold, DeltaSize = 4, Color = Color.White },
            new RichTextInfo { RuleName = "Note", Style = RichTextStyle.Italic, Color = new Color(0.75f, 0.75f, 0.8f) },
        },
    };

    /// <summary>The text with every marked span converted, without size tags.</summary>
    public virtual string RichTextFrom(string text) => Convert(text, changeSize: false);

    /// <summary>Converts the label's text in place, with size tags relative to its font size.</summary>
    public virtual void RichTextFrom(Label label)
    {
        _sizeCache = (int)MathF.Round(label.FontSize);
        label.RichText = true;
        label.Text = Convert(label.Text, changeSize: true);
    }

    /// <summary>Converts a screen text in place, with size tags relative to its font size.</summary>
    public virtual void RichTextFrom(ScreenText label)
    {
        _sizeCache = (int)MathF.Round(label.FontSize);
        label.Text = Convert(label.Text, changeSize: true);
    }

    public string RemoveMark(string text) => Regex.Replace(text, _markRegex, "");

    public string ToRichText(string text, RichTextInfo rule, bool changeSize)
    {
        var c = rule.Color;
        text = string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", Hex(c), text);
        text = rule.Style switch
        {
            RichTextStyle.Bold => "<b>" + text + "</b>",
            RichTextStyle.Italic => "<i>" + text + "</i>",
            RichTextStyle.BoldAndItalic => "<i><b>" + text + "</b></i>",
            _ => text,
        };
        if (changeSize && rule.DeltaSize != 0)
            text = string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", rule.DeltaSize + _sizeCache, text);
        return text;
    }

    private string Convert(string text, bool changeSize)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var names = new Regex(_ruleNameRegex);
        return Regex.Replace(text, _replaceRegex, match =>
        {
            var name = names.Match(match.Value) is { Success: true } found ? found.Value : "";
            var working = RemoveMark(match.Value);
            foreach (var rule in _richTextInfoList)
                if (string.Equals(rule.RuleName, name, StringComparison.OrdinalIgnoreCase))
                    working = ToRichText(RemoveMark(working), rule, changeSize);
            return working;
        });
    }

    private static string Hex(Color c) =>
        $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{Byte(c.A):X2}";

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
