/*
 * Writes texts, pictures and a highlight size into a tip panel, skipping parts that are not
 * assigned. The longer FillTip overloads build on the shorter ones, and Set does the guarded write
 * for them.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A tip panel: title, subtitle, two descriptions, two pictures and a highlight.</summary>
public class CommonTipPanel : Behaviour
{
    public Label? _title, _subtitle, _descriptionA, _descriptionB;
    public Image? _itemTypeImage, _typeIconImage;
    public RectTransform? _highlightTransform;

    public void FillTip(string title, string description)
    {
        Set(_title, title);
        Set(_descriptionA, description);
    }

    public void FillTip(string title, string descriptionA, string descriptionB)
    {
        // The two-text overload leaves the subtitle and second description untouched, so a panel
        // reused with fewer texts keeps the older ones.
        FillTip(title, descriptionA);
        Set(_descriptionB, descriptionB);
    }

    public void FillTip(string title, string subtitle, string descriptionA, string descriptionB)
    {
        FillTip(title, descriptionA, descriptionB);
        Set(_subtitle, subtitle);
    }

    public void FillItemTypeImage(Sprite? sprite)
    {
        if (_itemTypeImage is not null) _itemTypeImage.Sprite = sprite;
    }

    public void FillTypeIcon(Sprite? sprite)
    {
        if (_typeIconImage is not null) _typeIconImage.Sprite = sprite;
    }

    public void SetHighlightSize(Vector2 size)
    {
        // A zero size means no change: the highlight keeps its last size instead of collapsing.
        if (size == Vector2.Zero || _highlightTransform is null) return;
        _highlightTransform.SizeDelta = size;
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
