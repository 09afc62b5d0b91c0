/*
 * Drives a one-line text box: events turn focus on and off, and while focused, Update polls the
 * keyboard and applies the frame's input to the text. Changes to the text pass through SetText,
 * which cuts, stores and shows the value before telling listeners. ShowText writes the label and
 * the placeholder from the current text and focus, so it must run after either changes.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Timing;
using R3;
using EngineInput = Ferrowind.Engine.Input.Input;

namespace Ferrowind.Engine.Interface;

/// <summary>
/// A line of text the player types: focused by a click, a submit or being selected, it takes typed characters up to
/// <see cref="CharacterLimit"/> (0: no limit) and Backspace; Return or leaving it ends the edit. Its label shows the
/// text (with a blinking caret while focused), its placeholder shows while the text is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    private string _text = string.Empty;
    private int _limit;
    private bool _focused;
    private readonly System.Text.StringBuilder _edit = new();

    public Label? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public InterfaceEvent<string> OnValueChanged { get; } = new();

    public InterfaceEvent<string> OnEndEdit { get; } = new();

    public Observable<string> OnValueChangedAsObservable() => OnValueChanged.AsObservable();

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            // Goes through the Text setter, so listeners hear about the cut: a limit of 3 set on
            // "hello" leaves "hel".
            if (_limit > 0 && _text.Length > _limit) Text = _text[.._limit];
        }
    }

    public bool IsFocused => _focused;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Empties the text (telling listeners).</summary>
    public void Clear() => Text = string.Empty;

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        _focused = true;
        ShowText();
    }

    public void DeactivateInputField()
    {
        // Return and a later deselect can both get here; this check makes OnEndEdit fire once per
        // edit.
        if (!_focused) return;
        _focused = false;
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData data) => ActivateInputField();

    public void OnSubmit(BaseEventData data)
    {
        if (!_focused) ActivateInputField();
    }

    public override void OnSelect(BaseEventData data)
    {
        base.OnSelect(data);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData data)
    {
        base.OnDeselect(data);
        DeactivateInputField();
    }

    public override void OnMove(AxisEventData data)
    {
        // While typing, arrow keys stay in the field.
        if (!_focused) base.OnMove(data);
    }

    protected internal override void Start() => ShowText();

    protected internal override void Update()
    {
        if (!_focused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        // Escape keeps the typed text just as Return does, since the text before the edit is not
        // stored.
        if (EngineInput.GetKeyDown(KeyCode.Return) || EngineInput.GetKeyDown(KeyCode.KeypadEnter) || EngineInput.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        ReadOnlySpan<char> typed = EngineInput.TypedCharacters;
        bool back = EngineInput.GetKeyDown(KeyCode.Backspace);
        if (typed.IsEmpty && !back)
        {
            // Redrawn without input too, or the caret would not blink.
            ShowText();
            return;
        }
        _edit.Clear().Append(_text);
        // Backspace applies before the typed characters: "ab" with Backspace and "c" in one frame
        // becomes "ac".
        if (back && _edit.Length > 0) _edit.Length--;
        foreach (char c in typed)
        {
            // Drops control characters below the space, such as tab and line breaks, and whatever
            // exceeds the limit: "abcd" plus "ef" under a limit of 5 gives "abcde".
            if (c < ' ' || (_limit > 0 && _edit.Length >= _limit)) continue;
            _edit.Append(c);
        }
        SetText(_edit.ToString(), notify: true);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_limit > 0 && value.Length > _limit) value = value[.._limit];
        if (value == _text) return;
        // Stored and shown before the event, so a listener that reads Text sees the new value.
        _text = value;
        ShowText();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        // The caret changes every half second: at 3.2 s the product cuts to 6, even, so it shows;
        // at 3.6 s it cuts to 7 and it hides.
        bool caret = _focused && ((int)(Time.UnscaledTime * 2f) & 1) == 0;
        if (TextComponent is { } label)
        {
            if (caret)
            {
                // One slot longer than the text for the caret, which is never part of the text
                // itself. Texts of 256 characters or more use the heap to keep the stack small.
                Span<char> buffer = _text.Length < 256 ? stackalloc char[_text.Length + 1] : new char[_text.Length + 1];
                _text.AsSpan().CopyTo(buffer);
                buffer[^1] = '|';
                label.SetText(buffer);
            }
            else
            {
                label.SetText(_text);
            }
        }
        // Focus hides the placeholder even while the text is still empty.
        if (Placeholder is { } placeholder) placeholder.Enabled = _text.Length == 0 && !_focused;
    }
}
