namespace Ferrowind.Engine.Animation;

/// <summary>
/// Script attached to an animator layer, sub-machine or state. Attached to a layer or machine it
/// hears every state inside it; a machine's behaviours also hear the machine being entered and left.
/// Data files name behaviours by type name; register a factory for each name with <see cref="Register"/>.
/// </summary>
public abstract class StateMachineBehaviour
{
    private static readonly Dictionary<string, Func<StateMachineBehaviour>> s_factories = new(StringComparer.Ordinal);

    /// <summary>Makes data files able to attach this behaviour by name.</summary>
    public static void Register(string name, Func<StateMachineBehaviour> factory) => s_factories[name] = factory;

    internal static StateMachineBehaviour Create(string name, string controller) =>
        s_factories.TryGetValue(name, out var f)
            ? f()
            : throw new InvalidOperationException($"{controller}: behaviour \"{name}\" is not registered");

    public virtual void OnStateEnter(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(AnimatorRuntime animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateMachineEnter(AnimatorRuntime animator, int stateMachinePathHash) { }

    public virtual void OnStateMachineExit(AnimatorRuntime animator, int stateMachinePathHash) { }
}
