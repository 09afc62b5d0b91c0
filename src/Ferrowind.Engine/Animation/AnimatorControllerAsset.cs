
/*
 * Turns authored controller data into arrays that refer to each other by position, so that names
 * need no lookup by text once compiled. Load reads the JSON and passes it to Create, which
 * compiles the parameters first and then each layer against them. CompileLayer fills machines,
 * then states, then transitions, because each stage resolves names against the arrays filled
 * before it. In the compiled definitions, -1 in an index field means none, and a name that cannot
 * be resolved stops the compilation with an exception.
 */
namespace Ferrowind.Engine.Animation;

/// <summary>
/// A controller compiled from data: parameters, layers, states with clip lengths, transitions and
/// the names of attached behaviours. Immutable and shared by every animator that plays it.
/// </summary>
public sealed class AnimatorControllerAsset
{
    /// <summary>
    /// A parameter's position here is its identity: conditions and state speeds store that index,
    /// so the order must not change after compiling.
    /// </summary>
    internal readonly ParameterDef[] Parameters;
    internal readonly LayerDef[] Layers;

    private AnimatorControllerAsset(string name, ParameterDef[] parameters, LayerDef[] layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
    }

    public string Name { get; }

    public int LayerCount => Layers.Length;

    public static AnimatorControllerAsset Load(string path)
    {
        // The path doubles as the source, so faults in the data name the file.
        return Create(Assets.JsonDataFile.Read<AnimatorControllerData>(path), path);
    }

    /// <summary>Compiles data; faults raise <see cref="InvalidDataException"/> naming the source and field.</summary>
    public static AnimatorControllerAsset Create(AnimatorControllerData data, string? source = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        source ??= string.IsNullOrEmpty(data.Name) ? "animator controller" : data.Name;
        var parameters = new ParameterDef[data.Parameters.Count];
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = data.Parameters[i];
            if (string.IsNullOrEmpty(p.Name)) throw Invalid(source, $"parameters[{i}].name", "is empty");
            // Compares with the entries already compiled, so the later of two equal names is the
            // one reported.
            for (var j = 0; j < i; j++)
                if (parameters[j].Name == p.Name) throw Invalid(source, $"parameters[{i}].name", $"repeats \"{p.Name}\"");
            parameters[i] = new ParameterDef(p.Name, AnimatorHash.Of(p.Name), p.Type, p.Default);
        }
        if (data.Layers.Count == 0) throw Invalid(source, "layers", "is empty");
        var layers = new LayerDef[data.Layers.Count];
        // Layers need the finished parameter array, since conditions and speed parameters are
        // resolved against it.
        for (var i = 0; i < layers.Length; i++) layers[i] = CompileLayer(data.Layers[i], i, parameters, source);
        return new AnimatorControllerAsset(string.IsNullOrEmpty(data.Name) ? source : data.Name, parameters, layers);
    }

    /// <summary>
    /// Finds a parameter's position by its name hash; -1 when no parameter has it.
    /// </summary>
    internal int ParameterIndex(int hash)
    {
        for (var i = 0; i < Parameters.Length; i++)
            if (Parameters[i].Hash == hash) return i;
        return -1;
    }

    private static LayerDef CompileLayer(AnimatorLayerData data, int layerIndex, ParameterDef[] parameters, string source)
    {
        var field = $"layers[{layerIndex}]";
        if (data.States.Count == 0) throw Invalid(source, $"{field}.states", "is empty");
        // The first layer gets full weight whatever the data says: an authored 0.3 becomes 1 on
        // layer 0 but stays 0.3 on layer 1.
        var layer = new LayerDef { Name = data.Name, Weight = layerIndex == 0 ? 1f : data.Weight, Behaviours = data.Behaviours.ToArray() };

        layer.Machines = new MachineDef[data.Machines.Count];
        for (var m = 0; m < data.Machines.Count; m++)
        {
            var md = data.Machines[m];
            if (string.IsNullOrEmpty(md.Path)) throw Invalid(source, $"{field}.machines[{m}].path", "is empty");
            // The hashed path starts with the layer name, unlike Path: machine "Attack" in "Base
            // Layer" is hashed as "Base Layer.Attack". Parent, entries and default state are
            // filled in later.
            layer.Machines[m] = new MachineDef { Path = md.Path, PathHash = AnimatorHash.Of(data.Name + "." + md.Path), Behaviours = md.Behaviours.ToArray() };
        }
        // A machine's parent is the machine whose path is its own less the last part.
        foreach (var m in layer.Machines)
        {
            var dot = m.Path.LastIndexOf('.');
            // "Attack.Heavy" is cut at its last dot and looks for "Attack"; a path without a dot
            // sits directly in the layer and gets -1. All machines exist by now, so a child may be
            // listed before its parent.
            m.Parent = dot < 0 ? -1 : Array.FindIndex(layer.Machines, x => x.Path == m.Path[..dot]);
            if (dot >= 0 && m.Parent < 0) throw Invalid(source, $"{field}.machines", $"\"{m.Path}\" has no parent machine \"{m.Path[..dot]}\"");
        }

        layer.States = new StateDef[data.States.Count];
        for (var s = 0; s < data.States.Count; s++)
        {
            var sd = data.States[s];
            var sf = $"{field}.states[{s}]";
            if (string.IsNullOrEmpty(sd.Name)) throw Invalid(source, $"{sf}.name", "is empty");
            for (var j = 0; j < s; j++)
                if (layer.States[j].Name == sd.Name) throw Invalid(source, $"{sf}.name", $"repeats \"{sd.Name}\"");
            if (sd.Length < 0f) throw Invalid(source, $"{sf}.length", "is below 0");
            // An empty machine name means the layer's root, kept as -1; the next line tells that
            // apart from a name that was not found.
            var machine = string.IsNullOrEmpty(sd.Machine) ? -1 : Array.FindIndex(layer.Machines, x => x.Path == sd.Machine);
            if (!string.IsNullOrEmpty(sd.Machine) && machine < 0) throw Invalid(source, $"{sf}.machine", $"names unknown machine \"{sd.Machine}\"");
            var speedParam = -1;
            if (!string.IsNullOrEmpty(sd.SpeedParameter))
            {
                // The type must match as well, so a bool parameter of the right name is still
                // refused.
                speedParam = Array.FindIndex(parameters, p => p.Name == sd.SpeedParameter && p.Type == AnimatorParameterType.Float);
                if (speedParam < 0) throw Invalid(source, $"{sf}.speedParameter", $"names no float parameter \"{sd.SpeedParameter}\"");
            }
            // State "Slash" in machine "Attack.Heavy" of "Base Layer" becomes "Base
            // Layer.Attack.Heavy.Slash"; at the root it would be "Base Layer.Slash".
            var fullPath = machine < 0 ? $"{data.Name}.{sd.Name}" : $"{data.Name}.{sd.Machine}.{sd.Name}";
            layer.States[s] = new StateDef
            {
                Name = sd.Name,
                ShortHash = AnimatorHash.Of(sd.Name),
                FullPathHash = AnimatorHash.Of(fullPath),
                TagHash = AnimatorHash.Of(sd.Tag),
                Machine = machine,
                Clip = sd.Clip,
                Length = sd.Length,
                Loop = sd.Loop,
                Speed = sd.Speed,
                SpeedParameter = speedParam,
                Behaviours = sd.Behaviours.ToArray(),
            };
        }

        // Needs a second pass: a transition may target a state listed after its own, so all states
        // must be in place before any target is looked up.
        for (var s = 0; s < data.States.Count; s++)
            layer.States[s].Transitions = CompileTransitions(data.States[s].Transitions, layer, parameters, source, $"{field}.states[{s}].transitions", true);
        layer.Any = CompileTransitions(data.AnyStateTransitions, layer, parameters, source, $"{field}.anyStateTransitions", false);
        for (var m = 0; m < data.Machines.Count; m++)
        {
            var md = data.Machines[m];
            var def = layer.Machines[m];
            def.Entries = CompileTransitions(md.Entries, layer, parameters, source, $"{field}.machines[{m}].entries", false);
            // Without a named default, the first state placed directly in this machine is used;
            // states of nested machines do not count. With state machines -1, 1, 0, 0, machine 0
            // starts in state 2. A named default is searched for in the whole layer.
            def.DefaultState = string.IsNullOrEmpty(md.DefaultState)
                ? Array.FindIndex(layer.States, st => st.Machine == m)
                : Array.FindIndex(layer.States, st => st.Name == md.DefaultState);
            if (def.DefaultState < 0) throw Invalid(source, $"{field}.machines[{m}].defaultState", "names no state");
        }

        // Falling back to 0 is valid because a layer without states was refused at the start.
        layer.DefaultState = string.IsNullOrEmpty(data.DefaultState) ? 0 : Array.FindIndex(layer.States, st => st.Name == data.DefaultState);
        if (layer.DefaultState < 0) throw Invalid(source, $"{field}.defaultState", $"names unknown state \"{data.DefaultState}\"");
        return layer;
    }

    /// <summary>
    /// Compiles one list of state, any-state or machine entry transitions, keeping its order. The
    /// flag fromState is true only for a state's own list, the one case where a missing exit time
    /// may be filled in; the other lists keep it null.
    /// </summary>
    private static TransitionDef[] CompileTransitions(List<AnimatorTransitionData> list, LayerDef layer, ParameterDef[] parameters,
        string source, string field, bool fromState)
    {
        var result = new TransitionDef[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            var tf = $"{field}[{i}]";
            var def = new TransitionDef { Duration = MathF.Max(0f, t.Duration), ExitTime = t.ExitTime, CanTransitionToSelf = t.CanTransitionToSelf };
            // "machine:Attack" looks up machine path "Attack"; any other text is a state's short
            // name. Just one of the two targets is set and the other stays -1, which tells a
            // reader of the definition which kind it is.
            if (t.To.StartsWith("machine:", StringComparison.Ordinal))
            {
                var path = t.To["machine:".Length..];
                def.TargetMachine = Array.FindIndex(layer.Machines, m => m.Path == path);
                if (def.TargetMachine < 0) throw Invalid(source, $"{tf}.to", $"names unknown machine \"{path}\"");
            }
            else
            {
                def.TargetState = Array.FindIndex(layer.States, s => s.Name == t.To);
                if (def.TargetState < 0) throw Invalid(source, $"{tf}.to", $"names unknown state \"{t.To}\"");
            }
            def.Conditions = new ConditionDef[t.Conditions.Count];
            for (var c = 0; c < t.Conditions.Count; c++)
            {
                var cd = t.Conditions[c];
                var p = Array.FindIndex(parameters, x => x.Name == cd.Parameter);
                if (p < 0) throw Invalid(source, $"{tf}.conditions[{c}].parameter", $"names unknown parameter \"{cd.Parameter}\"");
                def.Conditions[c] = new ConditionDef(p, cd.Mode, cd.Threshold);
            }
            // A state transition with neither conditions nor exit time leaves when the clip has played once.
            if (fromState && def.Conditions.Length == 0 && def.ExitTime is null) def.ExitTime = 1f;
            result[i] = def;
        }
        return result;
    }

    /// <summary>
    /// Builds messages such as "hero.json: layers[0].states[2].name is empty"; the caller throws
    /// the result.
    /// </summary>
    private static InvalidDataException Invalid(string source, string field, string problem) => new($"{source}: {field} {problem}");


    /// <summary>
    /// Default is a float for every parameter type, carried over from the data unconverted.
    /// </summary>
    internal readonly record struct ParameterDef(string Name, int Hash, AnimatorParameterType Type, float Default);

    internal readonly record struct ConditionDef(int Parameter, AnimatorConditionMode Mode, float Threshold);

    /// <summary>
    /// The definition classes have writable fields because CompileLayer fills them in stages; once
    /// Create returns, they must be treated as read-only, since animators share them.
    /// </summary>
    internal sealed class LayerDef
    {
        public string Name = "";
        public float Weight;
        public int DefaultState;
        public StateDef[] States = [];
        public TransitionDef[] Any = [];
        public MachineDef[] Machines = [];
        public string[] Behaviours = [];
    }

    /// <summary>
    /// DefaultState and Parent are positions in the layer's States and Machines arrays.
    /// </summary>
    internal sealed class MachineDef
    {
        public string Path = "";
        public int PathHash;
        public int Parent = -1;
        public int DefaultState;
        public TransitionDef[] Entries = [];
        public string[] Behaviours = [];
    }

    /// <summary>
    /// Machine is a position in the layer's Machines array and SpeedParameter one in the
    /// controller's parameters; both use -1 for none.
    /// </summary>
    internal sealed class StateDef
    {
        public string Name = "";
        public int ShortHash;
        public int FullPathHash;
        public int TagHash;
        public int Machine = -1;
        public string? Clip;
        public float Length;
        public bool Loop;
        public float Speed = 1f;
        public int SpeedParameter = -1;
        public TransitionDef[] Transitions = [];
        public string[] Behaviours = [];
    }

    internal sealed class TransitionDef
    {
        public int TargetState = -1;
        public int TargetMachine = -1;
        public float Duration;
        /// <summary>
        /// Null means that no exit time applies, which differs from 0.
        /// </summary>
        public float? ExitTime;
        public bool CanTransitionToSelf;
        public ConditionDef[] Conditions = [];
    }
}
