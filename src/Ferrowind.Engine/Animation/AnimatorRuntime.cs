using static Ferrowind.Engine.Animation.AnimatorControllerAsset;

namespace Ferrowind.Engine.Animation;

/// <summary>
/// One animator's play state over a controller: parameter values, each layer's current state and
/// running cross-fade, and the attached behaviours. <see cref="Update"/> advances time, then takes
/// the first transition whose conditions hold (any-state transitions first); a state entered in an
/// update reads normalised time 0 until the next one. Triggers stay set until a transition uses them.
/// Behaviours on a layer hear every state and sub-machine of it; on a sub-machine, everything inside it.
/// </summary>
public sealed class AnimatorRuntime
{
    private AnimatorControllerAsset _controller = null!;
    private float[] _values = [];
    private LayerState[] _layers = [];
    private readonly List<Binding> _bindings = new();
    private readonly List<int> _machineScratch = new();
    private bool _started;

    public AnimatorRuntime(AnimatorControllerAsset controller) => SetController(controller);

    public AnimatorControllerAsset Controller => _controller;

    /// <summary>The engine object that plays this (the animator component), passed on to behaviours' callers.</summary>
    public object? Owner { get; set; }

    /// <summary>The animator component playing this, if a component does.</summary>
    public Animator? Animator => Owner as Animator;

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    /// <summary>Swaps the controller: parameters return to their defaults, layers to their default states,
    /// behaviours are made anew from the controller's data (code-added ones are kept).</summary>
    public void SetController(AnimatorControllerAsset controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        _controller = controller;
        _values = new float[controller.Parameters.Length];
        for (var i = 0; i < _values.Length; i++) _values[i] = controller.Parameters[i].Default;
        _layers = new LayerState[controller.Layers.Length];
        for (var i = 0; i < _layers.Length; i++)
        {
            var def = controller.Layers[i];
            _layers[i] = new LayerState { Current = def.DefaultState, Next = -1, Weight = def.Weight };
        }
        _bindings.RemoveAll(b => b.FromData);
        for (var l = 0; l < controller.Layers.Length; l++)
        {
            var def = controller.Layers[l];
            foreach (var n in def.Behaviours) _bindings.Add(new Binding(StateMachineBehaviour.Create(n, controller.Name), l, Scope.Layer, -1, true));
            for (var m = 0; m < def.Machines.Length; m++)
                foreach (var n in def.Machines[m].Behaviours) _bindings.Add(new Binding(StateMachineBehaviour.Create(n, controller.Name), l, Scope.Machine, m, true));
            for (var s = 0; s < def.States.Length; s++)
                foreach (var n in def.States[s].Behaviours) _bindings.Add(new Binding(StateMachineBehaviour.Create(n, controller.Name), l, Scope.State, s, true));
        }
        _bindings.RemoveAll(b => !b.FromData && !BindingFits(b));
        _started = false;
    }

    /// <summary>Attaches a behaviour in code: to a layer's root (<paramref name="target"/> null), a
    /// sub-machine path or a state short name. False when the layer or target does not exist.</summary>
    public bool AddBehaviour(StateMachineBehaviour behaviour, int layer = 0, string? target = null)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        if (layer < 0 || layer >= _layers.Length) return false;
        var def = _controller.Layers[layer];
        Binding binding;
        if (string.IsNullOrEmpty(target)) binding = new Binding(behaviour, layer, Scope.Layer, -1, false);
        else if (Array.FindIndex(def.Machines, m => m.Path == target) is var m and >= 0) binding = new Binding(behaviour, layer, Scope.Machine, m, false, target);
        else if (Array.FindIndex(def.States, s => s.Name == target) is var s and >= 0) binding = new Binding(behaviour, layer, Scope.State, s, false, target);
        else return false;
        _bindings.Add(binding);
        return true;
    }

    /// <summary>First attached behaviour of the type, in attachment order.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var b in _bindings)
            if (b.Behaviour is T t) return t;
        return null;
    }

    public T[] GetBehaviours<T>() where T : StateMachineBehaviour =>
        _bindings.Select(b => b.Behaviour).OfType<T>().Distinct().ToArray();

    /// <summary>
    /// The attached behaviours of the type, each once, in attachment order, into <paramref name="into"/> (emptied
    /// first) rather than a new array; how many there are.
    /// </summary>
    public int GetBehaviours<T>(List<T> into) where T : StateMachineBehaviour
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var b in _bindings)
        {
            if (b.Behaviour is T t && !into.Contains(t))
                into.Add(t);
        }
        return into.Count;
    }

    // ---- Parameters ---------------------------------------------------------------------------

    public bool HasParameter(string name) => _controller.ParameterIndex(AnimatorHash.Of(name)) >= 0;

    public void SetTrigger(string name) => Set(AnimatorHash.Of(name), 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(AnimatorHash.Of(name), 0f, AnimatorParameterType.Trigger);

    public void SetInteger(string name, int value) => Set(AnimatorHash.Of(name), value, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(AnimatorHash.Of(name), value, AnimatorParameterType.Float);

    public void SetBool(string name, bool value) => Set(AnimatorHash.Of(name), value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetTrigger(string name) => Get(name) != 0f;

    public int GetInteger(string name) => (int)Get(name);

    public float GetFloat(string name) => Get(name);

    public bool GetBool(string name) => Get(name) != 0f;

    private float Get(string name)
    {
        var i = _controller.ParameterIndex(AnimatorHash.Of(name));
        return i < 0 ? 0f : _values[i];
    }

    // Unknown names are ignored, as a missing parameter must not break an actor's state machine.
    private void Set(int hash, float value, AnimatorParameterType type)
    {
        var i = _controller.ParameterIndex(hash);
        if (i < 0 || _controller.Parameters[i].Type != type) return;
        _values[i] = type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    // ---- Layers and states --------------------------------------------------------------------

    public string GetLayerName(int layer) => layer >= 0 && layer < _layers.Length ? _controller.Layers[layer].Name : "";

    public int GetLayerIndex(string name) => Array.FindIndex(_controller.Layers, l => l.Name == name);

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layers.Length ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < _layers.Length) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Whether the layer has a state with this short-name or full-path hash.</summary>
    public bool HasState(int layer, int stateHash) => layer >= 0 && layer < _layers.Length && FindState(layer, stateHash) >= 0;

    public bool IsInTransition(int layer) => layer >= 0 && layer < _layers.Length && _layers[layer].Next >= 0;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        layer >= 0 && layer < _layers.Length ? Info(layer, _layers[layer].Current, _layers[layer].Time) : default;

    /// <summary>The state being faded to; default when the layer is not in a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        IsInTransition(layer) ? Info(layer, _layers[layer].Next, _layers[layer].NextTime) : default;

    /// <summary>Name of the current state's clip, or null.</summary>
    public string? GetCurrentClipName(int layer) =>
        layer >= 0 && layer < _layers.Length ? _controller.Layers[layer].States[_layers[layer].Current].Clip : null;

    /// <summary>Jumps to a state at once (no cross-fade) from a normalised time; layer −1 takes the first layer
    /// that has the state. A state already playing starts over. False when no layer has it.</summary>
    public bool Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        if (layer < 0)
        {
            for (var l = 0; l < _layers.Length && layer < 0; l++)
                if (FindState(l, stateHash) >= 0) layer = l;
            if (layer < 0) return false;
        }
        if (layer >= _layers.Length) return false;
        var state = FindState(layer, stateHash);
        if (state < 0) return false;
        EnsureStarted();
        ref var ls = ref _layers[layer];
        if (ls.Next >= 0)
        {
            // The fade's target was already entered; it is left along with the current state.
            Exit(layer, ls.Next, ls.NextTime);
            ls.Next = -1;
        }
        Switch(layer, state, normalizedTime);
        return true;
    }

    public bool Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(AnimatorHash.Of(stateName), layer, normalizedTime);

    /// <summary>Advances every layer by the seconds, then takes transitions.</summary>
    public void Update(float deltaTime)
    {
        EnsureStarted();
        for (var l = 0; l < _layers.Length; l++)
        {
            Advance(l, deltaTime * Speed);
            if (_layers[l].Next < 0) TryTransition(l);
        }
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        for (var l = 0; l < _layers.Length; l++)
        {
            EnterMachines(l, -1, _layers[l].Current);
            Enter(l, _layers[l].Current);
        }
    }

    private void Advance(int l, float dt)
    {
        ref var ls = ref _layers[l];
        var def = _controller.Layers[l];
        ls.Time = Step(def.States[ls.Current], ls.Time, dt);
        if (ls.Next < 0) return;
        ls.NextTime = Step(def.States[ls.Next], ls.NextTime, dt);
        ls.Elapsed += dt;
        if (ls.Elapsed < ls.Duration) return;
        var from = ls.Current;
        var fromTime = ls.Time;
        ls.Current = ls.Next;
        ls.Time = ls.NextTime;
        ls.Next = -1;
        Exit(l, from, fromTime);
        ExitMachines(l, from, ls.Current);
    }

    private float Step(StateDef state, float time, float dt)
    {
        if (state.Length <= 0f) return MathF.Max(time, 1f);
        return time + dt * StateSpeed(state) / state.Length;
    }

    // The state's own speed times its speed parameter, if it has one; the runtime's Speed is not in it.
    private float StateSpeed(StateDef state) => state.Speed * (state.SpeedParameter >= 0 ? _values[state.SpeedParameter] : 1f);

    private void TryTransition(int l)
    {
        var def = _controller.Layers[l];
        ref var ls = ref _layers[l];
        foreach (var t in def.Any)
        {
            if (!Holds(t, ls.Time)) continue;
            // Find the target without spending the entries' triggers: a transition turned down as a
            // step into the playing state must leave them set.
            if (Resolve(def, t, consume: false) == ls.Current && !t.CanTransitionToSelf) continue;
            Fire(l, t, Resolve(def, t, consume: true));
            return;
        }
        foreach (var t in def.States[ls.Current].Transitions)
        {
            if (!Holds(t, ls.Time)) continue;
            Fire(l, t, Resolve(def, t, consume: true));
            return;
        }
    }

    private bool Holds(TransitionDef t, float time)
    {
        if (t.ExitTime is { } exit && time < exit) return false;
        foreach (var c in t.Conditions)
        {
            var v = _values[c.Parameter];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private int Resolve(LayerDef def, TransitionDef t, bool consume)
    {
        if (t.TargetState >= 0) return t.TargetState;
        var machine = def.Machines[t.TargetMachine];
        foreach (var entry in machine.Entries)
            if (Holds(entry, 0f))
            {
                if (consume) ConsumeTriggers(entry);
                return Resolve(def, entry, consume);
            }
        return machine.DefaultState;
    }

    private void Fire(int l, TransitionDef t, int target)
    {
        ConsumeTriggers(t);
        if (t.Duration <= 0f)
        {
            Switch(l, target, 0f);
            return;
        }
        ref var ls = ref _layers[l];
        ls.Next = target;
        ls.NextTime = 0f;
        ls.Elapsed = 0f;
        ls.Duration = t.Duration;
        EnterMachines(l, ls.Current, target);
        Enter(l, target);
    }

    private void ConsumeTriggers(TransitionDef t)
    {
        foreach (var c in t.Conditions)
            if (_controller.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger) _values[c.Parameter] = 0f;
    }

    private void Switch(int l, int target, float time)
    {
        ref var ls = ref _layers[l];
        var from = ls.Current;
        var fromTime = ls.Time;
        ls.Current = target;
        ls.Time = time;
        Exit(l, from, fromTime);
        ExitMachines(l, from, target);
        EnterMachines(l, from, target);
        Enter(l, target);
    }

    private int FindState(int layer, int hash)
    {
        var states = _controller.Layers[layer].States;
        for (var i = 0; i < states.Length; i++)
            if (states[i].ShortHash == hash || states[i].FullPathHash == hash) return i;
        return -1;
    }

    private AnimatorStateInfo Info(int layer, int state, float time)
    {
        var s = _controller.Layers[layer].States[state];
        return new AnimatorStateInfo(s.ShortHash, s.FullPathHash, s.TagHash, time, s.Length, StateSpeed(s) * Speed, s.Loop);
    }

    // ---- Behaviour notifications --------------------------------------------------------------

    private void Enter(int layer, int state)
    {
        var info = Info(layer, state, 0f);
        for (var i = 0; i < _bindings.Count; i++)
            if (Hears(_bindings[i], layer, state)) _bindings[i].Behaviour.OnStateEnter(this, info, layer);
    }

    private void Exit(int layer, int state, float time)
    {
        var info = Info(layer, state, time);
        for (var i = 0; i < _bindings.Count; i++)
            if (Hears(_bindings[i], layer, state)) _bindings[i].Behaviour.OnStateExit(this, info, layer);
    }

    // Machines that hold `to` but not `from`, outermost first.
    private void EnterMachines(int layer, int from, int to)
    {
        var def = _controller.Layers[layer];
        _machineScratch.Clear();
        for (var m = def.States[to].Machine; m >= 0; m = def.Machines[m].Parent)
            if (from < 0 || !Contains(def, m, from)) _machineScratch.Add(m);
        for (var k = _machineScratch.Count - 1; k >= 0; k--) NotifyMachine(layer, _machineScratch[k], true);
    }

    // Machines that held `from` but not `to`, innermost first.
    private void ExitMachines(int layer, int from, int to)
    {
        var def = _controller.Layers[layer];
        for (var m = def.States[from].Machine; m >= 0; m = def.Machines[m].Parent)
            if (!Contains(def, m, to)) NotifyMachine(layer, m, false);
    }

    private void NotifyMachine(int layer, int machine, bool enter)
    {
        var hash = _controller.Layers[layer].Machines[machine].PathHash;
        for (var i = 0; i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            if (b.Layer != layer || b.Scope == Scope.State) continue;
            if (b.Scope == Scope.Machine && !Within(_controller.Layers[layer], machine, b.Index)) continue;
            if (enter) b.Behaviour.OnStateMachineEnter(this, hash);
            else b.Behaviour.OnStateMachineExit(this, hash);
        }
    }

    private static bool Within(LayerDef def, int machine, int outer)
    {
        for (var m = machine; m >= 0; m = def.Machines[m].Parent)
            if (m == outer) return true;
        return false;
    }

    private static bool Contains(LayerDef def, int machine, int state) => Within(def, def.States[state].Machine, machine);

    private bool Hears(Binding b, int layer, int state)
    {
        if (b.Layer != layer) return false;
        return b.Scope switch
        {
            Scope.Layer => true,
            Scope.State => b.Index == state,
            _ => Contains(_controller.Layers[layer], b.Index, state),
        };
    }

    private bool BindingFits(Binding b)
    {
        if (b.Layer >= _controller.Layers.Length) return false;
        var def = _controller.Layers[b.Layer];
        switch (b.Scope)
        {
            case Scope.Layer:
                return true;
            case Scope.Machine:
                b.Index = Array.FindIndex(def.Machines, m => m.Path == b.Target);
                return b.Index >= 0;
            default:
                b.Index = Array.FindIndex(def.States, s => s.Name == b.Target);
                return b.Index >= 0;
        }
    }

    private struct LayerState
    {
        public int Current;
        public float Time;
        public int Next;
        public float NextTime;
        public float Elapsed;
        public float Duration;
        public float Weight;
    }

    private enum Scope
    {
        Layer,
        Machine,
        State,
    }

    private sealed class Binding(StateMachineBehaviour behaviour, int layer, Scope scope, int index, bool fromData, string? target = null)
    {
        public StateMachineBehaviour Behaviour { get; } = behaviour;
        public int Layer { get; } = layer;
        public Scope Scope { get; } = scope;
        public int Index { get; set; } = index;
        public bool FromData { get; } = fromData;
        public string? Target { get; } = target;
    }
}
