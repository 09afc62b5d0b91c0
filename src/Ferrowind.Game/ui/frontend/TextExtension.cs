using Ferrowind.Engine.Interface;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Text helpers for labels.</summary>
public static class TextExtension
{
    /// <summary>Shows the value, cut to the characters that fit the label's rectangle followed by "..." when it does not fit.</summary>
    public static void SetTextWithEllipsis(this Label label, string value)
    {
        var fits = TextLayout.CountFitting(value, label.FontSize, label.RectTransform.Size, label.Wrap, label.RichText);
        label.Text = fits < value.Length ? value[..fits] + "..." : value;
    }
}
