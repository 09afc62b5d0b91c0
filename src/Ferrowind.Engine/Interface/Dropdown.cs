/*
 * Builds a drop-down from a caption and a temporary list that is made anew at each opening. Show
 * puts a blocker and a panel of buttons under the root canvas; a button passes its index to Set
 * and then calls Hide, which destroys both objects. Value, SetValueWithoutNotify and the buttons
 * all go through Set, which keeps clamping and notification in one place. Options is a plain list
 * that reports no changes, so code that edits it directly must call RefreshShownValue to update
 * the caption.
 */
using System.Numerics;
using Ferrowind.Engine.Assets;
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Rendering;
using R3;

namespace Ferrowind.Engine.Interface;

/// <summary>One entry of a drop-down.</summary>
public sealed class OptionData
{
    public OptionData(string text, Sprite? image = null)
    {
        Text = text ?? string.Empty;
        Image = image;
    }

    public string Text { get; set; }

    public Sprite? Image { get; set; }
}

/// <summary>
/// Shows the chosen option in its caption; a click (or submit) opens a list of the options over everything, on the
/// top-level canvas, with a blocker behind it that closes the list when clicked outside. Choosing an option sets
/// <see cref="Value"/> and tells listeners.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Index into Options, 0 while there are none. Shortening Options directly can leave it past
    /// the end, so RefreshShownValue and Show check the range before using it.
    /// </summary>
    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    public List<OptionData> Options { get; } = new();

    public Label? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>Height of one row of the open list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 40f;

    public float ItemFontSize { get; set; } = 22f;

    public Color ListColor { get; set; } = new(0.12f, 0.13f, 0.17f, 0.97f);

    public InterfaceEvent<int> OnValueChanged { get; } = new();

    public Observable<int> OnValueChangedAsObservable() => OnValueChanged.AsObservable();

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Also false when the list object was destroyed from elsewhere while _list still refers to it,
    /// so Show can open a new one.
    /// </summary>
    public bool IsExpanded => _list is { IsDestroyed: false };

    /// <summary>The open list's option buttons (empty while closed).</summary>
    public IReadOnlyList<Button> ItemButtons => _items;

    private readonly List<Button> _items = new();

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> options)
    {
        foreach (string text in options) Options.Add(new OptionData(text));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Written directly rather than through Set, so listeners hear nothing of the reset.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        OptionData? option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        CaptionText?.SetText(option?.Text ?? string.Empty);
        if (CaptionImage is { } image)
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == 0) Show();
    }

    public void OnSubmit(BaseEventData data) => Show();

    public void OnCancel(BaseEventData data) => Hide();

    /// <summary>Opens the list of options.</summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded || Options.Count == 0) return;
        Canvas? canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is null) return;
        Transform root = canvas.Transform;

        // Created before the panel and under the same root, so that the list comes later and sits
        // in front of it.
        _blocker = InterfaceFactory.CreateImage(root, "Blocker", new Color(0f, 0f, 0f, 0.01f)).GameObject;
        _blocker.GetRectTransform()!.Stretch();
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        Image panel = InterfaceFactory.CreateImage(root, "Dropdown List", ListColor);
        _list = panel.GameObject;
        RectTransform own = RectTransform;
        RectTransform listRect = panel.RectTransform;
        // The extra 8 is the padding of 4 above and 4 below the rows: three options of height 40
        // give 128.
        float height = ItemHeight * Options.Count + 8f;
        listRect.Place(Vector2.Zero, Vector2.Zero, new Vector2(own.Rect.Width, height), new Vector2(0f, 1f));
        // Just below the drop-down, in the canvas's units.
        Vector3 corner = new(own.Rect.XMin, own.Rect.YMin, 0f);
        listRect.Position = own.Transform.TransformPoint(corner);
        var group = _list.AddComponent<VerticalLayoutGroup>();
        group.Padding = RectOffset.All(4);
        _items.Clear();
        for (int i = 0; i < Options.Count; i++)
        {
            // Each handler needs its own copy: the loop has a single i, which would equal
            // Options.Count by the time of a click.
            int index = i;
            Button item = InterfaceFactory.CreateButton(listRect.Transform, "Item " + i, Options[i].Text, i == _value ? new Color(0.3f, 0.45f, 0.75f) : new Color(0.2f, 0.22f, 0.28f), ItemFontSize);
            item.GameObject.AddComponent<LayoutElement>().PreferredHeight = ItemHeight;
            item.OnClick.AddListener(() =>
            {
                // Listeners run before the list closes. Picking the option already chosen tells
                // nobody, but Hide still runs.
                Set(index, notify: true);
                Hide();
            });
            _items.Add(item);
        }
        if (_items.Count > 0 && _value >= 0 && _value < _items.Count) _items[_value].Select();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list is not null) Destroy(_list);
        if (_blocker is not null) Destroy(_blocker);
        _list = _blocker = null;
        _items.Clear();
        // Gives the selection back to the drop-down, because the item button that may hold it is
        // being destroyed.
        if (IsActiveAndEnabled) Select();
    }

    protected internal override void Start() => RefreshShownValue();

    /// <summary>
    /// Same teardown as Hide, but without selecting a drop-down that is being switched off.
    /// </summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_list is not null) Destroy(_list);
        if (_blocker is not null) Destroy(_blocker);
        _list = _blocker = null;
        _items.Clear();
    }

    /// <summary>
    /// Clamps to the existing options: with three, 7 becomes 2; with none, everything becomes 0, so
    /// add options before setting a starting value. An unchanged result returns early, with neither
    /// a caption refresh nor an event.
    /// </summary>
    private void Set(int value, bool notify)
    {
        int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (v == _value) return;
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }
}
