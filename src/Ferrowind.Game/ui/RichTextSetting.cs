using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui;

/// <summary>The rich-text rules labels are rewritten with.</summary>
public class RichTextSetting
{
    /// <summary>Rewrites the label's text in place with the markup of the matching rules.</summary>
    public virtual void RichTextFrom(ScreenText label)
    {
    }
}
