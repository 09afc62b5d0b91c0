/*
 * Drives one tip panel from two values: the time left to wait and the slot pointed at. EnterEvent
 * starts the wait and Update opens the panel when it runs out; ClickEvent opens it without
 * waiting, and ExitEvent cancels both. They all go through ShowTip, which raises the events and
 * switches the panel. Subscriptions to pointer triggers are held in _bound until they are unbound
 * or the object is destroyed.
 */
using Ferrowind.Engine.Input;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Timing;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.World.Audio;
using Ferrowind.Game.Ui.Frontend;
using R3;

namespace Ferrowind.Game.Ui.Hud;

/// <summary>
/// One tip panel for a row of slots: it opens when the pointer rests on a slot for <see cref="_mouseHoverDetectTime"/>
/// of game time (or the slot is selected), at once on a click, and closes when the pointer leaves. The owner of
/// the slots fills the panel from the slot index <see cref="StartShowTipAction"/> hands it.
/// </summary>
public class MouseHoverTip : Behaviour
{
    public GameObject? _tipGameObj;
    public bool _needMobileTip;
    public GameObject? _mobileTipGameObj;
    public float _mouseHoverDetectTime = 0.5f;

    private float _mouseHoverTime;
    /// <summary>
    /// -1 means no slot.
    /// </summary>
    private int _mouseHoverSlotIndex = -1;
    private readonly Dictionary<PointerEventTrigger, IDisposable> _bound = new();

    public event Action<int, GameObject>? StartShowTipAction;
    public event Action? HideTipAction;

    /// <summary>The panel in use (the mobile one when it is wanted).</summary>
    public GameObject? Tip => _needMobileTip && _mobileTipGameObj is not null ? _mobileTipGameObj : _tipGameObj;

    public int SlotIndex => _mouseHoverSlotIndex;

    public bool IsOpen => Tip is { ActiveSelf: true };

    public void BindMouseEvent(PointerEventTrigger trigger, int slot)
    {
        // Binding again replaces the old subscriptions: a trigger moved from slot 2 to slot 4
        // reports only 4.
        UnbindMouseEvent(trigger);
        _bound[trigger] = Disposable.Combine(
            trigger.OnPointerEnterAsObservable().Subscribe(_ => EnterEvent(slot)),
            trigger.OnSelectAsObservable().Subscribe(_ => EnterEvent(slot)),
            trigger.OnPointerClickAsObservable().Subscribe(_ => ClickEvent(slot)),
            trigger.OnPointerExitAsObservable().Subscribe(_ => ExitEvent()),
            trigger.OnDeselectAsObservable().Subscribe(_ => ExitEvent()));
    }

    public void BindMouseEvent(Collider2dButton button, int slot)
    {
        // Clears the button's earlier actions, so a reused button does not report its old slot
        // too.
        button.RemoveAllActions();
        button.OnMouseEnterCollider += () => EnterEvent(slot);
        button.OnSelectCollider += () => EnterEvent(slot);
        button.OnMouseClickCollider += () => ClickEvent(slot);
        button.OnMouseExitCollider += ExitEvent;
        button.OnDeselectCollider += ExitEvent;
    }

    public void UnbindMouseEvent(PointerEventTrigger trigger)
    {
        if (_bound.Remove(trigger, out var bound)) bound.Dispose();
    }

    public void UnBindMouseEvent(Collider2dButton button) => button.RemoveAllActions();

    public void EnterEvent(int slot)
    {
        // Entering another slot starts the full wait over.
        _mouseHoverTime = _mouseHoverDetectTime;
        _mouseHoverSlotIndex = slot;
    }

    public void ExitEvent()
    {
        ShowTip(false);
        // ShowTip returns early when the panel is closed, so the wait is cancelled here as well.
        // Otherwise a pointer that left after 0.2 of 0.5 seconds would still open the tip.
        _mouseHoverTime = 0f;
        _mouseHoverSlotIndex = -1;
    }

    public void ClickEvent(int slot)
    {
        AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Hover);
        _mouseHoverSlotIndex = slot;
        // Ends a running wait, since the click opens the panel itself.
        _mouseHoverTime = 0f;
        ShowTip(true);
    }

    public void HideTargetTip(int slot)
    {
        // Closes the tip only if it belongs to this slot; one open for another slot stays.
        if (IsOpen && _mouseHoverSlotIndex == slot) ShowTip(false);
    }

    public void ShowTip(bool enable)
    {
        // Asking for the state the panel is already in raises no event and plays no sound.
        if (Tip is not { } tip || tip.ActiveSelf == enable) return;
        if (enable)
        {
            // Raised before the panel is switched on, so the owner can fill it before it appears.
            StartShowTipAction?.Invoke(_mouseHoverSlotIndex, tip);
            AudioPlayer.Instance?.PlayUIAudio(AudioClipType.UI_Hover);
        }
        else
        {
            _mouseHoverTime = 0f;
            _mouseHoverSlotIndex = -1;
            HideTipAction?.Invoke();
        }
        tip.SetActive(enable);
    }

    protected override void Update()
    {
        // Zero means no wait is running.
        if (_mouseHoverTime <= 0f) return;
        _mouseHoverTime -= Time.DeltaTime;
        if (_mouseHoverTime < 0f)
        {
            _mouseHoverTime = 0f;
            ShowTip(true);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var bound in _bound.Values) bound.Dispose();
        _bound.Clear();
    }
}
