using Ferrowind.Engine.Animation;

namespace Ferrowind.Game.Enemies;

/// <summary>
/// Builds a monster's animator controller from its clips as the monster machines play them: every state through a
/// trigger of its own name, except "Attack" followed by a number ("Attack1", "Attack2", a combo's "Attack3"…), which
/// the integer parameter "Attack" selects by that number;
/// "Walk" plays at the float "RunSpeed". The shared states are "Born", "Idle", "Walk", "CombatIdle", "Stun", "Hurt0",
/// "Hurt1", "Dying0", "Dying1", "Attack1" and "Attack2"; a type adds its own (for example "Sprint").
/// </summary>
public static class EnemyAnimator
{
    /// <summary>One clip: the animator state it plays in, its length in seconds and whether it loops.</summary>
    public readonly record struct Clip(string State, float Length, bool Loop = false);

    public const string AttackParameter = "Attack";
    public const string RunSpeedParameter = "RunSpeed";

    /// <summary>The shared states with the given lengths; idle, walk, combat idle and stun loop.</summary>
    public static List<Clip> SharedClips(float born, float attack1, float attack2, float hurt, float dying, float idle = 1f, float walk = 0.8f) =>
    [
        new("Born", born),
        new("Idle", idle, true),
        new("Walk", walk, true),
        new("CombatIdle", idle, true),
        new("Stun", idle, true),
        new("Hurt0", hurt),
        new("Hurt1", hurt),
        new("Dying0", dying),
        new("Dying1", dying),
        new("Attack1", attack1),
        new("Attack2", attack2),
    ];

    /// <summary>The controller of these clips, starting in "Idle" (or the first clip when there is no "Idle").</summary>
    public static AnimatorControllerData Build(string name, IEnumerable<Clip> clips)
    {
        var data = new AnimatorControllerData
        {
            Name = name,
            Parameters =
            {
                new() { Name = AttackParameter, Type = AnimatorParameterType.Int },
                new() { Name = RunSpeedParameter, Type = AnimatorParameterType.Float, Default = 1f },
            },
        };
        var layer = new AnimatorLayerData();
        foreach (var clip in clips)
        {
            if (layer.States.Any(s => s.Name == clip.State))
                throw new ArgumentException($"Animator '{name}': the state '{clip.State}' is given twice.", nameof(clips));
            if (clip.Length <= 0f)
                throw new ArgumentException($"Animator '{name}': the clip of '{clip.State}' needs a length above 0.", nameof(clips));
            layer.States.Add(new AnimatorStateData
            {
                Name = clip.State,
                Clip = name + "_" + clip.State,
                Length = clip.Length,
                Loop = clip.Loop,
                SpeedParameter = clip.State == "Walk" ? RunSpeedParameter : null,
            });
            var attack = AttackNumber(clip.State);
            if (attack == 0)
            {
                data.Parameters.Add(new() { Name = clip.State, Type = AnimatorParameterType.Trigger });
                layer.AnyStateTransitions.Add(new AnimatorTransitionData { To = clip.State, Conditions = { new() { Parameter = clip.State } } });
            }
            else
            {
                layer.AnyStateTransitions.Add(new AnimatorTransitionData
                {
                    To = clip.State,
                    Conditions = { new() { Parameter = AttackParameter, Mode = AnimatorConditionMode.Equals, Threshold = attack } },
                });
            }
        }
        // The machine asks for "Born" first: starting elsewhere lets that request enter the state like any other.
        layer.DefaultState = layer.States.Any(s => s.Name == "Idle") ? "Idle" : layer.States.FirstOrDefault()?.Name;
        data.Layers.Add(layer);
        return data;
    }

    /// <summary>The number of an "Attack" + number state, else 0.</summary>
    private static int AttackNumber(string state) =>
        state.StartsWith(AttackParameter, StringComparison.Ordinal) && int.TryParse(state.AsSpan(AttackParameter.Length), out var n) && n > 0 ? n : 0;
}
