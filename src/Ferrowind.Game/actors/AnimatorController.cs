/*
 * Starts animations by setting animator parameters and tells how a request is faring from
 * notifications instead of polling. Init must bind an animator first: it subscribes to the state
 * and group behaviours, whose events write Enter or Exit into one status map. Each play call
 * stores the hash of what it asked for and the parameter it used. The playing and finished queries
 * look that hash up in the map, and FinishPlayAnimation undoes that parameter. Reset drops the
 * subscriptions and the stored request, so the controller can be bound again.
 */
using Ferrowind.Engine.Animation;

namespace Ferrowind.Game.Actors;

/// <summary>
/// Tells FinishPlayAnimation how to undo the last parameter: a trigger is reset, a number goes back
/// to 0 and a bool to false.
/// </summary>
public enum AnimParameterType
{
    Trigger = 0,
    Integer = 1,
    Float = 2,
    Bool = 3,
}

/// <summary>
/// The last notification heard for a state or group; one that has not reported since binding has no
/// entry at all.
/// </summary>
public enum AnimStateStatus
{
    Enter = 0,
    Exit = 1,
}

/// <summary>
/// The animator control every actor gets. Whether a requested state plays is not read from the animator but recorded
/// from the enter and exit notifications of its state behaviours, by state short-name hash or group path hash.
/// </summary>
public class AnimatorController : IAnimatorController
{
    private Animator? _animator;
    /// <summary>
    /// Hash of the last request: a state's short name, or layer name plus group name for a group.
    /// It has to be built the same way as the keys of the status map, or the queries never match.
    /// </summary>
    private int _requestPlayAnimStateHashName;
    private string _currentAnimParameterName = string.Empty;
    private AnimParameterType _currentAnimParamType = AnimParameterType.Trigger;
    /// <summary>
    /// Holds both kinds of key side by side, short-name hashes from states and path hashes from
    /// groups.
    /// </summary>
    private readonly Dictionary<int, AnimStateStatus> _animStateStatusMap = new();
    private string? _baseLayerName;
    private AnimStateBehaviour? _stateBehaviour;
    private readonly List<AnimGroupBehaviour> _groupBehaviours = new();

    // The handlers it hears its animator's behaviours with, made with the first animator it binds to and kept, so a
    // controller bound again (an actor's next life) makes none.
    private Action<AnimatorRuntime, AnimatorStateInfo, int>? _onStateEnter;
    private Action<AnimatorRuntime, AnimatorStateInfo, int>? _onStateExit;
    private Action<AnimatorRuntime, int>? _onMachineEnter;
    private Action<AnimatorRuntime, int>? _onMachineExit;

    /// <summary>Back to what a new controller is, for an actor's next life: it stops hearing its animator's states.</summary>
    internal void Reset()
    {
        // Unsubscribing comes before the fields are cleared, because they hold the behaviours to
        // unsubscribe from.
        StopHearingState();
        StopHearingGroups();
        _animator = null;
        _requestPlayAnimStateHashName = 0;
        _currentAnimParameterName = string.Empty;
        _currentAnimParamType = AnimParameterType.Trigger;
        _animStateStatusMap.Clear();
        _baseLayerName = null;
        _stateBehaviour = null;
        _groupBehaviours.Clear();
    }

    public void Init(Animator? animator)
    {
        _animator = animator;
        // Statuses heard from an earlier animator must not answer for the new one.
        _animStateStatusMap.Clear();
        var runtime = animator?.Runtime;
        _baseLayerName = animator?.GetLayerName(0);
        if (runtime is null)
            return;

        // An animator without the behaviours still reports: one on the base layer hears every state and group.
        var state = runtime.GetBehaviour<AnimStateBehaviour>();
        if (state is null)
        {
            state = new AnimStateBehaviour();
            runtime.AddBehaviour(state);
        }
        // Runs while _stateBehaviour still names the earlier behaviour; after the assignment
        // below, that one could no longer be released.
        StopHearingState();
        var enter = _onStateEnter ??= OnAnimatorStateEnter;
        var exit = _onStateExit ??= OnAnimatorStateExit;
        // Removing a handler that is not there does nothing, so removing before adding leaves one
        // subscription even when the behaviour already had it.
        state.OnStateEnterAction -= enter;
        state.OnStateExitAction -= exit;
        state.OnStateEnterAction += enter;
        state.OnStateExitAction += exit;
        _stateBehaviour = state;

        StopHearingGroups();
        // The search fills the list that was just emptied. When it finds none, the new behaviour
        // is put in by hand so that the loop below subscribes to it as well.
        if (runtime.GetBehaviours(_groupBehaviours) == 0)
        {
            var group = new AnimGroupBehaviour();
            runtime.AddBehaviour(group);
            _groupBehaviours.Add(group);
        }
        var machineEnter = _onMachineEnter ??= OnAnimatorStateMachineEnter;
        var machineExit = _onMachineExit ??= OnAnimatorStateMachineExit;
        foreach (var group in _groupBehaviours)
        {
            group.OnStateMachineEnterAction -= machineEnter;
            group.OnStateMachineExitAction -= machineExit;
            group.OnStateMachineEnterAction += machineEnter;
            group.OnStateMachineExitAction += machineExit;
        }
    }

    private void StopHearingState()
    {
        if (_stateBehaviour is null)
            return;
        // Before the first binding the handler fields are null, and removing null from an event
        // changes nothing.
        _stateBehaviour.OnStateEnterAction -= _onStateEnter;
        _stateBehaviour.OnStateExitAction -= _onStateExit;
    }

    private void StopHearingGroups()
    {
        foreach (var old in _groupBehaviours)
        {
            old.OnStateMachineEnterAction -= _onMachineEnter;
            old.OnStateMachineExitAction -= _onMachineExit;
        }
        _groupBehaviours.Clear();
    }

    public void OnAnimatorStateEnter(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        _animStateStatusMap[stateInfo.ShortNameHash] = AnimStateStatus.Enter;

    public void OnAnimatorStateExit(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        _animStateStatusMap[stateInfo.ShortNameHash] = AnimStateStatus.Exit;

    public void OnAnimatorStateMachineEnter(AnimatorRuntime animator, int stateMachinePathHash) =>
        _animStateStatusMap[stateMachinePathHash] = AnimStateStatus.Enter;

    public void OnAnimatorStateMachineExit(AnimatorRuntime animator, int stateMachinePathHash) =>
        _animStateStatusMap[stateMachinePathHash] = AnimStateStatus.Exit;

    /// <summary>
    /// A hash without an entry matches neither status, so a request that has not yet been entered
    /// is neither playing nor finished.
    /// </summary>
    private bool Holds(int hash, AnimStateStatus status) => _animStateStatusMap.TryGetValue(hash, out var s) && s == status;

    /// <summary>
    /// The layer is not consulted: the answer is the recorded status of the last requested hash,
    /// whichever layer reported it.
    /// </summary>
    public bool IsCurrentAnimationPlaying(int layerIndex) => Holds(_requestPlayAnimStateHashName, AnimStateStatus.Enter);

    /// <summary>
    /// True once the latest report for the requested hash is an exit, and until it is entered
    /// again. The record does not say how the state came to be left.
    /// </summary>
    public bool IsCurrentAnimationAutoFinished(int layerIndex) => Holds(_requestPlayAnimStateHashName, AnimStateStatus.Exit);

    public bool IsInTransition(int layerIndex) => _animator?.IsInTransition(layerIndex) ?? false;

    public float GetCurrentAnimationLength(int layerIndex)
    {
        if (_animator is null || !IsCurrentAnimationPlaying(layerIndex))
            return 0f;
        return StateOf(layerIndex).ClipLength;
    }

    /// <summary>Normalised time of the requested state: 0 until it reported entering, 1 and above once played through.</summary>
    public float GetCurrentAnimationTime(int layerIndex)
    {
        if (_animator is null || !IsCurrentAnimationPlaying(layerIndex))
            return 0f;
        return StateOf(layerIndex).NormalizedTime;
    }

    /// <summary>
    /// During a transition into the requested state the animator's current state is still the one
    /// being left, so the next one is read. Callers check _animator for null first.
    /// </summary>
    private AnimatorStateInfo StateOf(int layer) =>
        _animator!.IsInTransition(layer) ? _animator.GetNextAnimatorStateInfo(layer) : _animator.GetCurrentAnimatorStateInfo(layer);

    /// <summary>
    /// Without a parameter name the state's own name serves as the trigger: a request for "Jump"
    /// with null sets the trigger "Jump".
    /// </summary>
    public void PlayAnimation(string stateName, string? parameterName)
    {
        var hash = Animator.StringToHash(stateName);
        if (Replay(hash))
            return;
        _requestPlayAnimStateHashName = hash;
        var name = string.IsNullOrEmpty(parameterName) ? stateName : parameterName;
        _animator?.SetTrigger(name);
        Remember(name, AnimParameterType.Trigger);
    }

    public void PlayAnimation(string stateName, string parameterName, int value)
    {
        var hash = Animator.StringToHash(stateName);
        if (Replay(hash))
            return;
        _requestPlayAnimStateHashName = hash;
        _animator?.SetInteger(parameterName, value);
        Remember(parameterName, AnimParameterType.Integer);
    }

    // The state asked for again while it plays starts over instead of being triggered again.
    private bool Replay(int hash)
    {
        // Both conditions matter. A different state, or the same one not yet entered or already
        // left, returns false, and the caller then sets its parameter as usual.
        if (hash != _requestPlayAnimStateHashName || !Holds(hash, AnimStateStatus.Enter))
            return false;
        if (_animator is not null)
        {
            for (var layer = 0; layer < _animator.LayerCount; layer++)
            {
                // Only the first layer that has the state is restarted, from normalised time 0.
                if (_animator.HasState(layer, hash))
                {
                    _animator.Play(hash, layer, 0f);
                    break;
                }
            }
        }
        return true;
    }

    public void PlayRandomAnimation(string subStateMachineName, string? parameterName)
    {
        // Groups report their full path, so the layer name goes in front: layer "Base" and group
        // "Idle" give the hash of "Base.Idle". There is no replay check here, so asking again sets
        // the trigger again.
        _requestPlayAnimStateHashName = Animator.StringToHash(_baseLayerName + "." + subStateMachineName);
        var name = string.IsNullOrEmpty(parameterName) ? subStateMachineName : parameterName;
        _animator?.SetTrigger(name);
        Remember(name, AnimParameterType.Trigger);
    }

    /// <summary>
    /// Sets two parameters: the trigger named after the group, and an integer carrying the value.
    /// The integer is the one remembered, so FinishPlayAnimation puts it back to 0.
    /// </summary>
    public void PlayGroupAnimation(string subStateMachineName, string? parameterName, int value)
    {
        _requestPlayAnimStateHashName = Animator.StringToHash(_baseLayerName + "." + subStateMachineName);
        _animator?.SetTrigger(subStateMachineName);
        var name = string.IsNullOrEmpty(parameterName) ? subStateMachineName : parameterName;
        _animator?.SetInteger(name, value);
        Remember(name, AnimParameterType.Integer);
    }

    private void Remember(string name, AnimParameterType type)
    {
        _currentAnimParameterName = name;
        _currentAnimParamType = type;
    }

    /// <summary>Undoes the parameter that started the last request.</summary>
    public void FinishPlayAnimation()
    {
        if (_animator is null || string.IsNullOrEmpty(_currentAnimParameterName))
            return;
        switch (_currentAnimParamType)
        {
            case AnimParameterType.Trigger: _animator.ResetTrigger(_currentAnimParameterName); break;
            case AnimParameterType.Integer: _animator.SetInteger(_currentAnimParameterName, 0); break;
            case AnimParameterType.Float: _animator.SetFloat(_currentAnimParameterName, 0f); break;
            case AnimParameterType.Bool: _animator.SetBool(_currentAnimParameterName, false); break;
        }
    }

    /// <summary>
    /// Freezing is the animator being disabled; with no animator bound the answer is false.
    /// </summary>
    public bool IsAnimationFreeze() => _animator is not null && !_animator.Enabled;

    public void FreezeAnimation(bool freeze)
    {
        if (_animator is not null)
            _animator.Enabled = !freeze;
    }

    public void SetLayerWeight(int index, float weight) => _animator?.SetLayerWeight(index, weight);

    public void SetAnimParameter(string paramName, float value) => _animator?.SetFloat(paramName, value);

    public void SetAnimator(AnimatorControllerAsset controller)
    {
        if (_animator is not null)
            _animator.Controller = controller;
    }
}
