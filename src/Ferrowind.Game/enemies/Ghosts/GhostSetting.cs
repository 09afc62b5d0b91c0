/*
 * Holds the authored records of the ghost kinds and turns their clip lists into animator
 * controllers. A waking ghost looks up its record by object type with Find, copies the values, and
 * takes its controller from AnimatorOf if its animator has none; with no record it calls
 * BuildAnimator on DefaultClips instead. The state name ties the parts together, since one string
 * names the state, its trigger and the end of its clip's name. Validate holds the records to the
 * rules the rest relies on.
 */
using Ferrowind.Engine.Animation;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Enemies.Ghosts;

/// <summary>One animator state of a ghost and its clip length in seconds.</summary>
public sealed class GhostClip
{
    /// <summary>
    /// Has to equal an entry of GhostSetting.States exactly, case included, because it also becomes
    /// the trigger's name.
    /// </summary>
    public string State = "";
    /// <summary>
    /// In the Attack clip this also sets the upper limit for the record's AttackLogicDelay.
    /// </summary>
    public float Length;
    public bool Loop;
}

/// <summary>
/// The ghost kinds (content/enemies/ghosts.json), checked as the file loads: one record per ghost kind with a
/// view, a clip for every state the machine plays, an attack that lands inside its clip, and an explosion zone
/// for every kind that may explode.
/// </summary>
public sealed class GhostSetting : ISettingsAsset
{
    public const string File = "enemies/ghosts.json";

    /// <summary>The animator states every ghost's machine plays, each driven by a trigger of its name.</summary>
    public static readonly string[] States = ["Born", "Idle", "Run", "Attack", "Dead", "Boom"];

    /// <summary>Clip lengths used for a ghost made without an authored record.</summary>
    public static readonly IReadOnlyList<GhostClip> DefaultClips =
    [
        new() { State = "Born", Length = 0.5f },
        new() { State = "Idle", Length = 1f, Loop = true },
        new() { State = "Run", Length = 0.6f, Loop = true },
        new() { State = "Attack", Length = 0.6f },
        new() { State = "Dead", Length = 0.5f },
        new() { State = "Boom", Length = 0.6f },
    ];

    /// <summary>
    /// One record per kind; the order matters only to Find, which takes the first match.
    /// </summary>
    public List<GhostTemplateR> Ghosts = new();

    /// <summary>
    /// Filled on first use by AnimatorOf and not cleared here, so clips edited after a kind's first
    /// request don't reach its controller.
    /// </summary>
    private readonly Dictionary<ObjectType, AnimatorControllerAsset> _animators = new();

    /// <summary>
    /// Scans the list from the start and returns the live record, not a copy, so callers clone what
    /// they mean to change, as GhostAttribute.Apply does. Null means the kind has no record, and
    /// the ghost then keeps its template's values.
    /// </summary>
    public GhostTemplateR? Find(ObjectType type)
    {
        foreach (var ghost in Ghosts)
        {
            if (ghost.Type == type)
                return ghost;
        }
        return null;
    }

    /// <summary>The kind's animator controller, built from its clips once.</summary>
    public AnimatorControllerAsset AnimatorOf(GhostTemplateR record)
    {
        // The key is the type alone, so ghosts of one kind share one asset, and a second record of
        // the same type would get the first one's clips.
        if (!_animators.TryGetValue(record.Type, out var asset))
            _animators[record.Type] = asset = AnimatorControllerAsset.Create(BuildAnimator(record.Type.ToString(), record.Clips), File + " " + record.Type);
        return asset;
    }

    /// <summary>A trigger per state, taken from any state; the machine asks for the states by name.</summary>
    public static AnimatorControllerData BuildAnimator(string name, IEnumerable<GhostClip> clips)
    {
        var data = new AnimatorControllerData { Name = name };
        // The default state is fixed, so the clips passed in need an "Idle" entry; DefaultClips
        // has one and Validate requires one of each record.
        var layer = new AnimatorLayerData { DefaultState = "Idle" };
        foreach (var clip in clips)
        {
            data.Parameters.Add(new() { Name = clip.State, Type = AnimatorParameterType.Trigger });
            // Clip names are built, not authored: name "X" with state "Born" gives "X_Born".
            layer.States.Add(new AnimatorStateData { Name = clip.State, Clip = name + "_" + clip.State, Length = clip.Length, Loop = clip.Loop });
            // The condition names the trigger added above, so parameter and state have to keep the
            // same string. Starting from any state lets the machine interrupt one clip with
            // another, for example Run with Boom.
            layer.AnyStateTransitions.Add(new AnimatorTransitionData { To = clip.State, Conditions = { new() { Parameter = clip.State } } });
        }
        data.Layers.Add(layer);
        return data;
    }

    public void Validate(SettingsCheck check)
    {
        check.UniqueKeys(nameof(Ghosts), Ghosts, g => g.Type);
        // This pass finds kinds without a record, and the loop after it finds records without a
        // kind; with the unique keys above, that leaves exactly one record per kind.
        foreach (var type in GhostViews.Kinds)
        {
            if (Find(type) is null)
                check.Fail(nameof(Ghosts), $"has no record for the ghost kind {type}");
        }
        for (var i = 0; i < Ghosts.Count; i++)
        {
            var ghost = Ghosts[i];
            var at = check.Element(nameof(Ghosts), i);
            if (!GhostViews.Kinds.Contains(ghost.Type))
                at.Fail(nameof(GhostTemplateR.Type), $"{ghost.Type} is not a ghost kind with a view");
            var move = at.Field(nameof(GhostTemplateR.Movement));
            move.Positive(nameof(GhostMovement.WalkSpeed), ghost.Movement.WalkSpeed);
            move.Positive(nameof(GhostMovement.WalkTurnSpeed), ghost.Movement.WalkTurnSpeed);
            // Zero is allowed here, and for the two attack delays below, which then act at the
            // start of the attack.
            move.AtLeast(nameof(GhostMovement.StoppingDistance), ghost.Movement.StoppingDistance, 0f);
            var ai = at.Field(nameof(GhostTemplateR.AIParam));
            ai.Positive(nameof(GhostAIParam.SearchRange), ghost.AIParam.SearchRange);
            ai.Positive(nameof(GhostAIParam.BlindRange), ghost.AIParam.BlindRange);
            var attack = at.Field(nameof(GhostTemplateR.AttackParam));
            attack.Positive(nameof(GhostAttackParam.StartAttackRange), ghost.AttackParam.StartAttackRange);
            attack.AtLeast(nameof(GhostAttackParam.AttackLogicDelay), ghost.AttackParam.AttackLogicDelay, 0f);
            attack.AtLeast(nameof(GhostAttackParam.CastEffectDelay), ghost.AttackParam.CastEffectDelay, 0f);
            attack.Positive(nameof(GhostAttackParam.AttackInterval), ghost.AttackParam.AttackInterval);
            // Both ends are inclusive: 1 and 360 pass, 0 and 361 fail.
            if (ghost.AttackParam.AttackAngle is < 1 or > 360)
                attack.Fail(nameof(GhostAttackParam.AttackAngle), $"must be from 1 to 360 degrees (is {ghost.AttackParam.AttackAngle})");
            if (string.IsNullOrEmpty(ghost.AttackParam.AttackCollisionName))
                attack.Fail(nameof(GhostAttackParam.AttackCollisionName), "must name the attack volume");
            var boomb = at.Field(nameof(GhostTemplateR.BoombParam));
            boomb.AtLeast(nameof(GhostBoombParam.DelayFrames), ghost.BoombParam.DelayFrames, 0);
            // Zones are recognised by the enum name's prefix, so renaming those members would
            // break this test. A kind that may not explode can leave the type at Invalid.
            if (ghost.BoombParam.AllowExplosion && !ghost.BoombParam.ObjectType.ToString().StartsWith("DamageZone_", StringComparison.Ordinal))
                boomb.Fail(nameof(GhostBoombParam.ObjectType), $"must be a damage zone when the ghost may explode (is {ghost.BoombParam.ObjectType})");

            at.UniqueKeys(nameof(GhostTemplateR.Clips), ghost.Clips, c => c.State);
            for (var c = 0; c < ghost.Clips.Count; c++)
            {
                var clip = ghost.Clips[c];
                var clipAt = at.Element(nameof(GhostTemplateR.Clips), c);
                // Refuses names outside States, while the loop over States further down reports
                // the missing ones, so a valid record has exactly one clip per state.
                if (Array.IndexOf(States, clip.State) < 0)
                    clipAt.Fail(nameof(GhostClip.State), $"\"{clip.State}\" is not a ghost state ({string.Join(", ", States)})");
                clipAt.Positive(nameof(GhostClip.Length), clip.Length);
            }
            foreach (var state in States)
            {
                if (!ghost.Clips.Exists(c => c.State == state))
                    at.Fail(nameof(GhostTemplateR.Clips), $"has no clip for the state \"{state}\"");
            }
            var attackClip = ghost.Clips.Find(c => c.State == "Attack")!;
            // Equality fails too: with a 0.6 s clip, a delay of 0.6 is refused and 0.5 passes.
            if (ghost.AttackParam.AttackLogicDelay >= attackClip.Length)
                attack.Fail(nameof(GhostAttackParam.AttackLogicDelay), $"must land inside the attack clip ({attackClip.Length} s)");
        }
    }
}
