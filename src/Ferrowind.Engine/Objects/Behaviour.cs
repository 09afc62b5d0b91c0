using System.Collections;
using Ferrowind.Engine.Timing;

namespace Ferrowind.Engine.Objects;

/// <summary>
/// A component with life-cycle callbacks. Wake runs when the object first becomes active in the hierarchy; start runs
/// before the first fixed step or update after it is enabled; update, late update and fixed step run only while the
/// component is enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Turning this off stops the update, late update and fixed-step callbacks (and calls <see cref="OnDisable"/>); routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || Owner is null) return;
            Owner.Runtime.OnEnabledChanged(this);
        }
    }

    private bool _updatesPaused;
    private UpdatePauseGroup? _pauseGroup;

    /// <summary>
    /// True while <see cref="PauseUpdates"/> holds the update, late update and fixed-step callbacks back. Unlike
    /// switching it off, pausing keeps the behaviour in its places in the per-frame lists (so the others keep their
    /// order), calls no <see cref="OnDisable"/> and leaves routines running.
    /// </summary>
    public bool UpdatesPaused => _updatesPaused;

    /// <summary>The group the pause was taken with, or null.</summary>
    public UpdatePauseGroup? PauseGroup => _pauseGroup;

    /// <summary>
    /// Holds the per-frame callbacks back until <see cref="ResumeUpdates"/>; a paused behaviour costs the passes a skip
    /// of its place. With a <paramref name="group"/>, the passes tell the group when they reach its first member.
    /// Pausing again replaces the group. The pause outlasts switching off and on.
    /// </summary>
    public void PauseUpdates(UpdatePauseGroup? group = null)
    {
        if (_updatesPaused && ReferenceEquals(_pauseGroup, group)) return;
        _updatesPaused = true;
        _pauseGroup = group;
        Owner?.Runtime.OnPauseChanged(this);
    }

    /// <summary>Lets the per-frame callbacks run again from the next place a pass reaches, this pass included.</summary>
    public void ResumeUpdates()
    {
        if (!_updatesPaused) return;
        _updatesPaused = false;
        _pauseGroup = null;
        Owner?.Runtime.OnPauseChanged(this);
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner is not null && Owner.ActiveInHierarchy;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal int FixedUpdateSlot { get; set; } = -1;

    private List<Coroutine>? _routines;

    /// <summary>
    /// Starts a routine owned by this behaviour; it runs to its first yield at once and ends when its object is
    /// deactivated or either is destroyed. Switching the behaviour off (<see cref="Enabled"/>) does not end it.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(Owner!.Runtime.Loop, this, routine);
        // As in wake: an object active in the hierarchy may run routines even before (or without) being enabled.
        if (IsDestroyed || IsDestroyPending || Owner is not { ActiveInHierarchy: true })
        {
            Diagnostics.EngineLog.Warning("engine", $"A routine of {GetType().Name} was not started because its object is inactive or destroyed.", this);
            coroutine.Stop();
            return coroutine;
        }
        (_routines ??= new List<Coroutine>()).Add(coroutine);
        coroutine.Step();
        return coroutine;
    }

    /// <summary>
    /// Starts <paramref name="routine"/> as <see cref="StartCoroutine(IEnumerator)"/> does, in the routine object kept
    /// in <paramref name="slot"/>: one this call made for this behaviour that has finished is started again instead
    /// of making a new one, so a routine run again and again makes one. Keep the object only in the slot (a copy held
    /// elsewhere would see the later runs); a slot whose routine still runs, or that another routine waited on, gets a
    /// new one, and the old runs on.
    /// </summary>
    public void StartCoroutine(ref Coroutine? slot, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (slot is not { } kept || !kept.CanRestart(this))
        {
            slot = StartCoroutine(routine);
            slot.MarkKept();
            return;
        }
        kept.Restart(routine);
        if (IsDestroyed || IsDestroyPending || Owner is not { ActiveInHierarchy: true })
        {
            Diagnostics.EngineLog.Warning("engine", $"A routine of {GetType().Name} was not started because its object is inactive or destroyed.", this);
            kept.Stop();
            return;
        }
        (_routines ??= new List<Coroutine>()).Add(kept);
        kept.Step();
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllCoroutines()
    {
        if (_routines is null) return;
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count) _routines[i].Stop();
        }
        _routines.Clear();
    }

    internal void TrackRoutine(Coroutine routine) => (_routines ??= new List<Coroutine>()).Add(routine);

    internal void ForgetRoutine(Coroutine routine) => _routines?.Remove(routine);

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;

    /// <summary>A recycled copy starts unpaused, as a fresh one does (it is in no per-frame list then).</summary>
    internal void ClearPauseSilently()
    {
        _updatesPaused = false;
        _pauseGroup = null;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
