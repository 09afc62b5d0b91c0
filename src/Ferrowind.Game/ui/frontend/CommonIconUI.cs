using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>An item icon with an amount, or the maximum text from <see cref="MaxCount"/> on; grey when none is held.</summary>
public class CommonIconUI : Selectable
{
    public const string GrayKeyword = "GRAY_ON";

    public Image? _icon;
    public Label? _amountText;
    public Label? _maxText;
    public string _amountPrefix = "";
    public bool _isSelect;
    public Collider2dButton? ColliderButton;
    public PointerEventTrigger? EventTrigger;

    private int _amount;
    private Material? _material;

    public int MaxCount { get; set; }

    public bool IsSelect => _isSelect;

    /// <summary>The amount last written to the amount text.</summary>
    public int Amount => _amount;

    /// <summary>Whether the icon shows grey (the "GRAY_ON" look).</summary>
    public bool IsGray => _material?.IsKeywordEnabled(GrayKeyword) ?? false;

    public void SetImage(Sprite? sprite)
    {
        if (_icon is null) return;
        _icon.GameObject.SetActive(true);
        _icon.Sprite = sprite;
    }

    public void SetAmount(int amount)
    {
        if (amount < 1 || _amountText is null) return;
        _amountText.GameObject.SetActive(true);
        WriteAmount(amount);
    }

    public void SetItemAmount(int amount)
    {
        WriteAmount(amount);
        if (amount > 0)
        {
            Gray(false);
            var underMax = amount < MaxCount;
            _maxText?.GameObject.SetActive(!underMax);
            _amountText?.GameObject.SetActive(underMax);
        }
        else if (!IsGray) Gray(true);
    }

    /// <summary>Gives the icon its own material, so a look change touches only this icon.</summary>
    public void SetMaterial() => _material = new Material();

    public override void OnSelect(BaseEventData data) => _isSelect = true;

    public override void OnDeselect(BaseEventData data) => _isSelect = false;

    private void WriteAmount(int amount)
    {
        _amount = amount;
        if (_amountText is not null) _amountText.Text = _amountPrefix + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Gray(bool on)
    {
        _material ??= new Material();
        if (on) _material.EnableKeyword(GrayKeyword);
        else _material.DisableKeyword(GrayKeyword);
        if (_icon is not null) _icon.Color = on ? new Color(0.45f, 0.45f, 0.45f, _icon.Color.A) : Color.White.WithAlpha(_icon.Color.A);
    }
}
