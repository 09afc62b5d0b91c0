namespace Ferrowind.Engine.Animation;

/// <summary>An animator controller as authored in a data file.</summary>
public sealed class AnimatorControllerData
{
    /// <summary>Name of the controller (for messages).</summary>
    public string Name { get; set; } = "";

    public List<AnimatorParameterData> Parameters { get; set; } = new();

    /// <summary>Layers, base layer first.</summary>
    public List<AnimatorLayerData> Layers { get; set; } = new();
}

public sealed class AnimatorParameterData
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    /// <summary>Starting value (bools and triggers: non-zero is true).</summary>
    public float Default { get; set; }
}

public sealed class AnimatorLayerData
{
    /// <summary>Layer name; state paths start with it ("Base Layer.Run").</summary>
    public string Name { get; set; } = "Base Layer";

    public float Weight { get; set; } = 1f;

    /// <summary>State the layer starts in; the first state when empty.</summary>
    public string? DefaultState { get; set; }

    public List<AnimatorStateData> States { get; set; } = new();

    /// <summary>Transitions taken from whatever state the layer is in.</summary>
    public List<AnimatorTransitionData> AnyStateTransitions { get; set; } = new();

    /// <summary>Sub-state machines (groups), by path below the layer ("Attack", "Attack.Heavy").</summary>
    public List<AnimatorMachineData> Machines { get; set; } = new();

    /// <summary>Behaviour type names attached to the layer's root machine: they hear every state of the layer.</summary>
    public List<string> Behaviours { get; set; } = new();
}

public sealed class AnimatorMachineData
{
    /// <summary>Path below the layer, dot separated.</summary>
    public string Path { get; set; } = "";

    /// <summary>Short name of the state entered when a transition targets the machine and no entry condition holds.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Conditional ways in, tested in order when a transition targets the machine.</summary>
    public List<AnimatorTransitionData> Entries { get; set; } = new();

    /// <summary>Behaviour type names attached to the machine: they hear its states and its own enter and exit.</summary>
    public List<string> Behaviours { get; set; } = new();
}

public sealed class AnimatorStateData
{
    /// <summary>Short name, unique within the layer.</summary>
    public string Name { get; set; } = "";

    /// <summary>Sub-machine path the state sits in; empty for the layer's root.</summary>
    public string? Machine { get; set; }

    /// <summary>Name of the state's clip; none for an empty state.</summary>
    public string? Clip { get; set; }

    /// <summary>Clip length, seconds at speed 1; 0 for an empty state (it counts as played at once).</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Float parameter multiplying the speed, if any.</summary>
    public string? SpeedParameter { get; set; }

    public string? Tag { get; set; }

    public List<AnimatorTransitionData> Transitions { get; set; } = new();

    public List<string> Behaviours { get; set; } = new();
}

public sealed class AnimatorTransitionData
{
    /// <summary>Target state short name, or "machine:Path" for a sub-machine.</summary>
    public string To { get; set; } = "";

    /// <summary>Cross-fade time, seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Normalised time of the source state from which the transition may fire; none means any time.</summary>
    public float? ExitTime { get; set; }

    /// <summary>All must hold.</summary>
    public List<AnimatorConditionData> Conditions { get; set; } = new();

    /// <summary>Any-state transitions only: may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; set; }
}

public sealed class AnimatorConditionData
{
    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    public float Threshold { get; set; }
}
