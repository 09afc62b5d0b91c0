/*
 * Gathers small widgets that pages build on: a button hit through a box collider, a confirm box,
 * an item icon, a pooled label card and a tip panel. Callers drive them by method calls and listen
 * through events. The confirm box wires its buttons first and then lets ChildPage show and focus
 * it; the icon sends its amounts through WriteAmount and its greying through Gray. The label card
 * and tip panel write only into parts that are assigned, so a layout may leave some out.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Physics;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>A control whose hit area is a two-dimensional box collider fitted to its rectangle.</summary>
public class Collider2dButton : Selectable, IMouseHandler
{
    public BoxCollider2D? _collider;

    public event Action? OnMouseEnterCollider;
    public event Action? OnMouseExitCollider;
    public event Action? OnMouseClickCollider;
    public event Action? OnSelectCollider;
    public event Action? OnDeselectCollider;

    protected override void Awake()
    {
        base.Awake();
        // An assigned collider is kept; otherwise one is found or added. This has to come before
        // Resize, which returns early without a collider.
        _collider ??= GameObject.GetOrAddComponent<BoxCollider2D>();
        Resize();
    }

    public void RemoveAllActions()
    {
        // Setting an event to null drops its subscribers at once. Only this class can do that,
        // since outside code may only add or remove its own handlers.
        OnMouseEnterCollider = null;
        OnMouseExitCollider = null;
        OnMouseClickCollider = null;
        OnSelectCollider = null;
        OnDeselectCollider = null;
    }

    /// <summary>Fits the collider to the rectangle, centred whatever the pivot.</summary>
    public void Resize()
    {
        if (_collider is null || GameObject.GetRectTransform() is not { } rect) return;
        var size = rect.Size;
        _collider.Size = size;
        // Moves the box from the pivot to the rectangle's centre. For a size of 100 by 40 and a
        // pivot of (1, 0) the offset is (-50, 20).
        _collider.Offset = new Vector2(-(rect.Pivot.X - 0.5f) * size.X, -(rect.Pivot.Y - 0.5f) * size.Y);
    }

    /// <summary>
    /// The mouse handlers are implemented explicitly, so they are reached through IMouseHandler
    /// only; code holding the button uses the events.
    /// </summary>
    void IMouseHandler.OnMouseEnter() => OnMouseEnterCollider?.Invoke();

    void IMouseHandler.OnMouseExit() => OnMouseExitCollider?.Invoke();

    void IMouseHandler.OnMouseUpAsButton() => OnMouseClickCollider?.Invoke();

    public override void OnSelect(BaseEventData data) => OnSelectCollider?.Invoke();

    public override void OnDeselect(BaseEventData data) => OnDeselectCollider?.Invoke();
}

/// <summary>A confirm box over a page: a line of text, a confirm and a cancel button.</summary>
public class CommonConfirmBoxUI : ChildPage
{
    public Label? _textInfo;
    public Button? _confirmButton;
    public Button? _cancelButton;

    /// <summary>Confirm calls the action (its earlier listeners replaced); cancel closes the box (added to its listeners).</summary>
    public void Show(Action? confirm)
    {
        if (_confirmButton is not null)
        {
            // Clearing first keeps an action from an earlier question from running with this one.
            // A null action leaves confirm without a listener. Confirming does not close the box,
            // so the action has to call Resume if it should.
            _confirmButton.OnClick.RemoveAllListeners();
            if (confirm is not null) _confirmButton.OnClick.AddListener(confirm);
        }
        _cancelButton?.OnClick.AddListener(Resume);
        base.Show();
    }

    /// <summary>Both buttons call their actions only (earlier listeners removed); cancel does not close by itself.</summary>
    public void Show(Action? confirm, Action? cancel)
    {
        _confirmButton?.OnClick.RemoveAllListeners();
        _cancelButton?.OnClick.RemoveAllListeners();
        if (confirm is not null) _confirmButton?.OnClick.AddListener(confirm);
        if (cancel is not null) _cancelButton?.OnClick.AddListener(cancel);
        // Shown last, so the buttons already carry their new listeners when the focus arrives.
        base.Show();
    }

    public void FillInfo(string text)
    {
        if (_textInfo is not null) _textInfo.Text = text;
    }

    /// <summary>Builds a confirm box under a page: a panel with its text and the two localized buttons, hidden.</summary>
    public static CommonConfirmBoxUI Build(Transform parent)
    {
        var panel = InterfaceFactory.CreatePanel(parent, "ConfirmBox");
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(520f, 240f));
        var box = panel.GameObject.AddComponent<CommonConfirmBoxUI>();
        box._textInfo = InterfaceFactory.CreateLabel(panel.Transform, "Info", "", 26f);
        box._textInfo.RectTransform.Place(new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(480f, 90f));
        box._confirmButton = InterfaceFactory.CreateButton(panel.Transform, "Confirm", "Confirm");
        box._confirmButton.RectTransform.Place(new Vector2(0.3f, 0.2f), Vector2.Zero, new Vector2(180f, 56f));
        box._cancelButton = InterfaceFactory.CreateButton(panel.Transform, "Cancel", "Cancel");
        box._cancelButton.RectTransform.Place(new Vector2(0.7f, 0.2f), Vector2.Zero, new Vector2(180f, 56f));
        Localize(box._confirmButton, LocalizeId.CONFIRM, "Confirm");
        Localize(box._cancelButton, LocalizeId.CANCEL, "Cancel");
        // ChildPage.Show gives the focus to this object, so confirm is the preselected choice each
        // time the box opens.
        box._firstSelectUI = box._confirmButton.GameObject;
        // The box stays hidden until one of the Show methods is called.
        panel.GameObject.SetActive(false);
        return box;
    }

    private static void Localize(Button button, int id, string fallback)
    {
        // The localizer goes on the label's own object, with the fallback text beside the id. A
        // button without a label is left as it is.
        if (button.GetComponentInChildren<Label>() is { } label)
            label.GameObject.AddComponent<LocalizeTextUI>()._content = new LocalizeText(id, fallback);
    }
}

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
    /// <summary>
    /// Holds the grey state that IsGray reads. It is null until SetMaterial or the first Gray call,
    /// and IsGray is false until then.
    /// </summary>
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
        // Amounts below 1 are ignored, so the earlier text and Amount stay. Unlike SetItemAmount,
        // this method touches neither the grey look nor the maximum text.
        if (amount < 1 || _amountText is null) return;
        _amountText.GameObject.SetActive(true);
        WriteAmount(amount);
    }

    public void SetItemAmount(int amount)
    {
        // Written for zero and negative amounts too, so Amount follows the held count even while
        // the icon is grey.
        WriteAmount(amount);
        if (amount > 0)
        {
            Gray(false);
            // Exactly one of the two texts is meant to show. With a MaxCount of 99, 98 shows the
            // number and 99 the maximum text. MaxCount is 0 until set, and then every positive
            // amount counts as the maximum.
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
        // Stored before the label check, so Amount is right even for an icon without an amount
        // text.
        _amount = amount;
        if (_amountText is not null) _amountText.Text = _amountPrefix + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Gray(bool on)
    {
        _material ??= new Material();
        if (on) _material.EnableKeyword(GrayKeyword);
        else _material.DisableKeyword(GrayKeyword);
        // Both looks keep the icon's current alpha, so a faded icon stays faded. Leaving grey sets
        // plain white, which replaces any other tint the icon had.
        if (_icon is not null) _icon.Color = on ? new Color(0.45f, 0.45f, 0.45f, _icon.Color.A) : Color.White.WithAlpha(_icon.Color.A);
    }
}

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
        // Null means keep the present subtitle, while an empty string blanks it. FillDescription
        // treats its second text the same way.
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
        // Filling also makes the picture visible, so a layout can keep it hidden until a caller
        // has one to show.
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
        // Only the first description is renewed here. Title, subtitle, second description and
        // sprites come from the card's last use until the caller fills them.
        FillDescription(text);
    }
}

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
        // Each longer overload adds one text to the next shorter one. Texts that an overload does
        // not take keep their earlier content.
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
        // A zero vector stands for no size given, so the highlight keeps the one it has.
        if (size == Vector2.Zero || _highlightTransform is null) return;
        _highlightTransform.SizeDelta = size;
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
