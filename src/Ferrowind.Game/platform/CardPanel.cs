using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Platform;

/// <summary>The back of the platform's cards and popups: an opaque panel inside a thin frame of the card's accent colour.</summary>
public static class CardPanel
{
    /// <summary>Lays the frame and the panel over the whole card, under whatever is added after them.</summary>
    public static Image Lay(Transform card, Color panel, Color frame, float border = 3f)
    {
        var edge = InterfaceFactory.CreateImage(card, "Frame", frame);
        edge.RectTransform.Stretch();
        var back = InterfaceFactory.CreateImage(card, "Panel", panel);
        back.RectTransform.Stretch(border, border, border, border);
        return back;
    }
}
