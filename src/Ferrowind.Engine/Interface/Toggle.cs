/*
 * Switches a two-state control and keeps the toggles of a group exclusive. A click, a submit or an
 * assignment to IsOn ends in Toggle.Set, which changes the state; when a grouped toggle comes on,
 * the group's NotifyToggleOn calls Set(false) on the others. Toggles are registered with their
 * group while active and enabled, so a disabled one neither counts nor gets switched off.
 */
using Ferrowind.Engine.Input;
using R3;

namespace Ferrowind.Engine.Interface;

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> at most one is on. Its graphic (a check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public InterfaceEvent<bool> OnValueChanged { get; } = new();

    public Observable<bool> OnValueChangedAsObservable() => OnValueChanged.AsObservable();

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled) _group?.Register(this);
            // A toggle that joins while on wins: the group's others go off. An inactive one waits
            // for OnEnable, which does the same.
            if (_isOn && _group is not null && IsActiveAndEnabled) _group.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Toggles this turns off in the group stay silent too; the graphics still change.
    /// </summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == 0 && IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }

    public void OnSubmit(BaseEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _group?.Register(this);
        if (_isOn) _group?.NotifyToggleOn(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The toggle keeps its state while out of the list, so another can come on meanwhile; if
        // still on when enabled again, it switches that one off.
        _group?.Unregister(this);
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // A group that may not be all off keeps its one toggle on.
        if (!value && _group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && IsActiveAndEnabled && !g.AnyOtherOn(this)) return;
        // The state is set before the group is told, and the others go off first, so their events
        // come before this toggle's own.
        _isOn = value;
        if (value && _group is not null && IsActiveAndEnabled) _group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { } g) g.Enabled = _isOn;
    }
}

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : InterfaceBehaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        foreach (Toggle t in _toggles)
        {
            if (t.IsOn) return true;
        }
        return false;
    }

    /// <summary>The toggles that are on (at most one).</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        // Runs lazily over the live list: enabling, disabling or regrouping a toggle inside the
        // caller's loop can change the list and make the next step throw.
        foreach (Toggle t in _toggles)
        {
            if (t.IsOn) yield return t;
        }
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        // Set refuses to turn off the last toggle on unless AllowSwitchOff is set, so it is raised
        // for the loop and put back even if a handler throws. The loop walks a copy because
        // handlers may add or remove toggles.
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (Toggle t in _toggles.ToArray()) t.Set(false, notify);
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    /// <summary>Turns every other toggle off because <paramref name="on"/> came on.</summary>
    public void NotifyToggleOn(Toggle on, bool notify = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (Toggle t in _toggles.ToArray())
            {
                if (!ReferenceEquals(t, on)) t.Set(false, notify);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (Toggle t in _toggles)
        {
            if (!ReferenceEquals(t, except) && t.IsOn) return true;
        }
        return false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);
}
