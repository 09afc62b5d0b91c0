/*
 * Defines the content of a floating label card and the pooled card that displays such content. The
 * card does not read the data class itself; a caller passes texts and sprites to the Fill methods.
 * Spawning shows the card and writes its first description, while despawning only hides it, so
 * older texts and sprites stay until they are filled again.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>Where a floating label card takes its position from.</summary>
public enum LabelPositionSource
{
    WorldPos = 0,
    ParentPos = 1,
}

/// <summary>The content of one floating label card.</summary>
public sealed class CommonLabelUIData
{
    public uint Id;
    public ItemType ItemType;
    public FloatingLabelType LabelType;
    public LabelPositionSource PositionSource;
    public Vector3 Position;
    public float DisplayOffset;
    public string Title = "", Subtitle = "", InfoA = "", InfoB = "";
    public Sprite? TypeIcon;
}

/// <summary>A label card, taken from and returned to a pool.</summary>
public class CommonLabelUI : Behaviour, Engine.Injection.IPoolable<string>
{
    public Label? _title, _subtitle, _textA, _textB;
    public Image? _itemEffetType, _typeIconImage;

    public void FillTitle(string title, string? subtitle = null)
    {
        if (_title is not null) _title.Text = title;
        // A null subtitle keeps the text already there; an empty string clears it.
        if (subtitle is not null && _subtitle is not null) _subtitle.Text = subtitle;
    }

    public void FillDescription(string a, string? b = null)
    {
        if (_textA is not null) _textA.Text = a;
        if (b is not null && _textB is not null) _textB.Text = b;
    }

    public void FillEffetType(Sprite? sprite)
    {
        if (_itemEffetType is null) return;
        // The picture is switched on here, even for a null sprite, whereas FillTypeIcon leaves
        // visibility alone.
        _itemEffetType.GameObject.SetActive(true);
        _itemEffetType.Sprite = sprite;
    }

    public void FillTypeIcon(Sprite? sprite)
    {
        if (_typeIconImage is not null) _typeIconImage.Sprite = sprite;
    }

    public void OnDespawned() => GameObject.SetActive(false);

    public void OnSpawned(string text, Engine.Injection.IMemoryPool pool)
    {
        GameObject.SetActive(true);
        FillDescription(text);
    }
}
