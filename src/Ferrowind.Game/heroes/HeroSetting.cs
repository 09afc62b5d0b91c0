/*
 * Holds the authored data of the heroes, checks it, and turns it into two other forms: a table of
 * upgrade rows per category and an animator controller per hero. Validate walks each hero through
 * Check, which goes on to CheckAttribute and to the clip and upgrade rules. Get, ToUpgradeSetting
 * and BuildAnimator do not repeat those tests, so they count on data that has passed Validate. The
 * static state-name arrays are shared by the checks and by BuildAnimator, so a change to one of
 * them alters both what is accepted and what is built.
 */
using Ferrowind.Engine.Animation;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Heroes;

/// <summary>One animator state of a hero: its clip length, and whether it loops.</summary>
public sealed class HeroClip
{
    /// <summary>
    /// Must match an entry of TriggerStates, ArcherStates or SkillStates exactly, case included. It
    /// also forms the end of the animation clip's name.
    /// </summary>
    public string State = "";
    /// <summary>
    /// In seconds. It is also the upper limit for the delays of the skill record that plays in this
    /// state.
    /// </summary>
    public float Length;
    public bool Loop;
}

/// <summary>Everything authored about one hero: tunables, skill levels, upgrade rows and its animator's clips.</summary>
public sealed class HeroDefinition
{
    /// <summary>The hero's name in the code ("Boy01", "Girl01"…): which state machine plays it.</summary>
    public string Name = "";

    /// <summary>
    /// Its HeroCategory is the key by which HeroSetting finds this hero, and it has to agree with
    /// Name.
    /// </summary>
    public HeroAttribute Attribute = new();

    /// <summary>Level data of each skill slot, indexed by skill (8 entries, slot 0 unused).</summary>
    public List<SkillParamData> Skills = new();

    public SkillVariationExtraParamData SkillExtra = new();

    /// <summary>
    /// One entry per state, with no repeats. Idle, Run, Hurt and Dead are required of every hero,
    /// and ClipsUsed decides which skill states are needed as well.
    /// </summary>
    public List<HeroClip> Clips = new();

    /// <summary>
    /// Row r describes level r + 1, with Exp at 0 on the first row and rising strictly from row to
    /// row.
    /// </summary>
    public List<HeroUpgradeAttribute> Upgrades = new();
}

/// <summary>
/// The five heroes (content/settings/heroes.json), checked as the file loads: one per category, every skill
/// timer inside its clip, the upgrade rows complete and growing.
/// </summary>
public sealed class HeroSetting : ISettingsAsset
{
    public const string File = "settings/heroes.json";

    /// <summary>The hero machines' names, by category.</summary>
    public static readonly string[] MachineNames = ["Girl01", "Boy01", "Girl02", "Girl03", "Girl04"];

    /// <summary>Common animator states every hero has, driven by triggers of the same name.</summary>
    public static readonly string[] TriggerStates = ["Idle", "Run", "Hurt", "Dead"];

    /// <summary>Trigger states only the archer plays: her shot and her blade.</summary>
    public static readonly string[] ArcherStates = ["RangedAttack", "MeleeAttack"];

    /// <summary>Skill animator states and the value of the int "Skill" parameter that plays each.</summary>
    public static readonly (string State, int Skill)[] SkillStates =
        [("Skill_A", 1), ("Skill_B", 2), ("Skill_C", 3), ("Skill_D", 4), ("Skill_A1", 5), ("Skill_A2", 6), ("Skill_A3", 7)];

    /// <summary>
    /// The order carries no meaning, since lookups go by category and not by position.
    /// </summary>
    public List<HeroDefinition> Heroes = new();

    /// <summary>
    /// Scans the list and returns the first match, and throws InvalidOperationException when no
    /// hero has the category. Validate's rule of exactly one hero per category rules out both a
    /// miss and an ambiguous match.
    /// </summary>
    public HeroDefinition Get(HeroCategory category) => Heroes.First(h => h.Attribute.HeroCategory == category);

    /// <summary>
    /// Places each hero's rows at the index of its category, whatever the order of Heroes. Two
    /// heroes of one category would land in the same slot and the later one would win.
    /// </summary>
    public HeroUpgradeSetting ToUpgradeSetting()
    {
        var setting = new HeroUpgradeSetting();
        foreach (var hero in Heroes)
            setting.HeroUpgradeTableArray[(int)hero.Attribute.HeroCategory] = new HeroUpgradeTable { SheetName = hero.Name, UpgradeAttributeList = hero.Upgrades };
        return setting;
    }

    /// <summary>
    /// Takes three passes: the number of heroes, the content of each, then the spread over the
    /// categories.
    /// </summary>
    public void Validate(SettingsCheck check)
    {
        if (Heroes.Count != (int)HeroCategory.Count)
            check.Fail("Heroes", $"lists {Heroes.Count} heroes; there must be one per category ({(int)HeroCategory.Count})");
        for (var i = 0; i < Heroes.Count; i++)
            Check(Heroes[i], check.Element("Heroes", i));
        // The count alone does not prove the spread: categories 0, 0, 2, 3, 4 make five heroes,
        // yet this loop finds two of category 0 and none of category 1.
        for (var c = 0; c < (int)HeroCategory.Count; c++)
            if (Heroes.Count(h => (int)h.Attribute.HeroCategory == c) != 1)
                check.Fail("Heroes", $"must hold exactly one hero of category {(HeroCategory)c}");
    }

    /// <summary>
    /// The check passed in already points at one element of Heroes, so the field names given here
    /// are relative to that hero.
    /// </summary>
    private static void Check(HeroDefinition hero, SettingsCheck check)
    {
        var category = hero.Attribute.HeroCategory;
        // The range test comes first because the next branch uses the category as an index into
        // MachineNames. Category 0, for example, requires the name "Girl01".
        if (category is < 0 or >= HeroCategory.Count)
            check.Fail("Attribute.Category", $"is {category}, not a hero category");
        else if (hero.Name != MachineNames[(int)category])
            check.Fail("Name", $"is \"{hero.Name}\"; category {category} is played by \"{MachineNames[(int)category]}\"");
        CheckAttribute(hero.Attribute, check.Field("Attribute"));

        if (hero.Skills.Count != (int)SkillType.Count)
            check.Fail("Skills", $"holds {hero.Skills.Count} entries; it needs one per skill slot ({(int)SkillType.Count})");
        // Runs to the list's own count and not to SkillType.Count, so a list of the wrong length
        // can still be walked without indexing past its end.
        for (var s = 0; s < hero.Skills.Count; s++)
        {
            var skill = hero.Skills[s];
            var at = check.Element("Skills", s);
            at.NotEmpty("AllowVariations", skill.AllowVariations);
            if (skill.HurtValueRatios.Length > 3)
                at.Fail("HurtValueRatios", "has more than 3 levels; the skills' effect tables have four entries (levels 0 to 3)");
            for (var r = 0; r < skill.HurtValueRatios.Length; r++)
                at.AtLeast($"HurtValueRatios[{r}]", skill.HurtValueRatios[r], 0f);
            foreach (var v in skill.AllowVariations)
                if (v is < 0 or >= SkillVariationType.Count)
                    at.Fail("AllowVariations", $"holds {v}, not a variation");
        }

        // Clips by state, used below for the required states and the timers. TryAdd keeps the
        // first clip when a state repeats, so timers are compared with that one.
        var clips = new Dictionary<string, HeroClip>();
        for (var c = 0; c < hero.Clips.Count; c++)
        {
            var clip = hero.Clips[c];
            var at = check.Element("Clips", c);
            if (!TriggerStates.Contains(clip.State) && !ArcherStates.Contains(clip.State) && !SkillStates.Any(s => s.State == clip.State))
                at.Fail("State", $"\"{clip.State}\" is not an animator state of a hero");
            at.Positive("Length", clip.Length);
            if (!clips.TryAdd(clip.State, clip))
                at.Fail("State", $"repeats \"{clip.State}\"");
        }
        // These states are needed whatever the hero's skills are; BuildAnimator also starts its
        // layer in "Idle".
        foreach (var state in TriggerStates)
            if (!clips.ContainsKey(state))
                check.Fail("Clips", $"has no clip for the state \"{state}\"");
        // Pairs each state the hero plays with its skill record. The two names need not
        // correspond: for "Girl01" the timers of Skill_C_Param are held against the "MeleeAttack"
        // clip.
        foreach (var (state, skillParam) in ClipsUsed(hero))
        {
            if (!clips.TryGetValue(state, out var clip))
            {
                check.Fail("Clips", $"has no clip for the skill state \"{state}\"");
                continue;
            }
            var param = check.Field("Attribute." + skillParam);
            var record = RecordOf(hero.Attribute, skillParam);
            // Each delay is compared with the clip length by itself, not as a sum, and may equal
            // it. With a 1.2 s clip, a PostAttackDelay of 1.2 passes and 1.3 fails.
            foreach (var (name, value) in new[] { ("AttackLogicDelay", record.AttackLogicDelay), ("AttackEffectDelay", record.AttackEffectDelay), ("PostAttackDelay", record.PostAttackDelay) })
                if (value > clip.Length)
                    param.Fail(name, $"is {value} s, after the end of the \"{state}\" clip ({clip.Length} s)");
        }

        if (hero.Upgrades.Count == 0)
            check.Fail("Upgrades", "is empty; every hero needs a row for level 1");
        for (var r = 0; r < hero.Upgrades.Count; r++)
        {
            var row = hero.Upgrades[r];
            var at = check.Element("Upgrades", r);
            if (row.Level != r + 1)
                at.Fail("Level", $"is {row.Level}; row {r} describes level {r + 1}");
            if (r == 0 && row.Exp != 0)
                at.Fail("Exp", "must be 0 on the first row (a new hero starts at level 1 with no experience)");
            // The r > 0 test guards the look back at row r - 1. Growth is strict: Exp values 0,
            // 100, 250 pass, while 0, 100, 100 fail at row 2.
            if (r > 0 && row.Exp <= hero.Upgrades[r - 1].Exp)
                at.Fail("Exp", $"is {row.Exp}, not above the previous row's {hero.Upgrades[r - 1].Exp}");
            at.AtLeast("Hp", row.Hp, 1);
            at.Positive("RunSpeed", row.RunSpeed);
            // Chances are fractions, not percentages, and both ends are allowed: 0.25 passes and
            // 25 fails.
            foreach (var (name, value) in new[] { ("MissChance", row.MissChance), ("CriticalChance", row.CriticalChance) })
                if (value is < 0f or > 1f)
                    at.Fail(name, $"is {value}; a chance lies between 0 and 1");
            at.AtLeast("CriticalRatio", row.CriticalRatio, 0f);
            foreach (var (name, value) in new[] { ("Skill_A_HurtValue", row.Skill_A_HurtValue), ("Skill_B_HurtValue", row.Skill_B_HurtValue), ("Skill_C_HurtValue", row.Skill_C_HurtValue), ("Skill_D_HurtValue", row.Skill_D_HurtValue), ("Skill_A1_HurtValue", row.Skill_A1_HurtValue), ("Skill_A2_HurtValue", row.Skill_A2_HurtValue), ("Skill_A3_HurtValue", row.Skill_A3_HurtValue) })
                at.AtLeast(name, value, 0);
        }
    }

    /// <summary>
    /// Expects a check already pointing at "Attribute", so names such as "Movement.RunSpeed" are
    /// relative to it.
    /// </summary>
    private static void CheckAttribute(HeroAttribute a, SettingsCheck check)
    {
        check.Positive("Movement.RunSpeed", a.Movement.RunSpeed);
        check.AtLeast("Movement.StoppingDistance", a.Movement.StoppingDistance, 0f);
        check.Positive("Movement.DirMoveDistance", a.Movement.DirMoveDistance);
        check.Positive("Movement.MobileRunTurnSpeed", a.Movement.MobileRunTurnSpeed);
        check.AtLeast("AttackFreezeAnimTime", a.AttackFreezeAnimTime, 0f);
        check.AtLeast("AttackFreezeAnimTimeLong", a.AttackFreezeAnimTimeLong, 0f);
        // Puts all the skill records, the _E1 ones included, through the same limits, whether or
        // not this hero plays them.
        foreach (var name in RecordNames)
        {
            var p = RecordOf(a, name);
            var at = check.Field(name);
            at.AtLeast("CooldownInterval", p.CooldownInterval, 0f);
            at.AtLeast("HurtDelay", p.HurtDelay, 0f);
            // Whole range of 0 to 180 degrees, both ends included.
            if (p.AttackAngle is < 0 or > 180)
                at.Fail("AttackAngle", $"is {p.AttackAngle}; a cone lies between 0 and 180 degrees");
            foreach (var (field, value) in new[] { ("PostInterruptPercentage", p.PostInterruptPercentage), ("PostInterruptOthersPercentage", p.PostInterruptOthersPercentage) })
                if (value is < 0f or > 1f)
                    at.Fail(field, $"is {value}; a share lies between 0 and 1");
            foreach (var (field, value) in new[] { ("MoveDuration", p.MoveDuration), ("MoveDistance", p.MoveDistance), ("AttackLogicDelay", p.AttackLogicDelay), ("AttackEffectDelay", p.AttackEffectDelay), ("PostAttackDelay", p.PostAttackDelay), ("TurnSpeed", p.TurnSpeed), ("AttackFreezeAnimTimeFactor", p.AttackFreezeAnimTimeFactor) })
                at.AtLeast(field, value, 0f);
            at.AtLeast("AngerFactor", p.AngerFactor, 0);
        }
        var x = a.SkillExtraParam;
        var e = check.Field("SkillExtraParam");
        e.AtLeast("SnakeAttack_MaxTargetCount", x.SnakeAttack_MaxTargetCount, 0);
        e.Positive("Attack_Valid_Duration", x.Attack_Valid_Duration);
        e.Positive("ThunderAttack_Gen_Interval", x.ThunderAttack_Gen_Interval);
        e.AtLeast("ThunderAttack_Gen_Count", x.ThunderAttack_Gen_Count, 0f);
        e.Positive("Skill_B_Land_Time", x.Skill_B_Land_Time);
        foreach (var (field, value) in new[] { ("Defence_Buff_ReduceDamageRatio", x.Defence_Buff_ReduceDamageRatio), ("SlowDown_Buff_SlowDownRatio", x.SlowDown_Buff_SlowDownRatio) })
            if (value is < 0f or > 1f)
                e.Fail(field, $"is {value}; a ratio lies between 0 and 1");
    }

    /// <summary>
    /// Each name serves both as the key for RecordOf and as the field path in a failure message. A
    /// record left out of this list is not range-checked by CheckAttribute.
    /// </summary>
    private static readonly string[] RecordNames =
    [
        "Skill_A_Param", "Skill_B_Param", "Skill_C_Param", "Skill_D_Param", "Skill_A1_Param", "Skill_A2_Param", "Skill_A3_Param",
        "Skill_A_Param_E1", "Skill_A1_Param_E1", "Skill_A2_Param_E1", "Skill_A3_Param_E1",
    ];

    /// <summary>
    /// The last arm catches everything else, so "Skill_A3_Param_E1" and any unlisted name give the
    /// same record. A new record needs its own arm here as well as an entry in RecordNames.
    /// </summary>
    private static SkillParam RecordOf(HeroAttribute a, string name) => name switch
    {
        "Skill_A_Param" => a.Skill_A_Param,
        "Skill_B_Param" => a.Skill_B_Param,
        "Skill_C_Param" => a.Skill_C_Param,
        "Skill_D_Param" => a.Skill_D_Param,
        "Skill_A1_Param" => a.Skill_A1_Param,
        "Skill_A2_Param" => a.Skill_A2_Param,
        "Skill_A3_Param" => a.Skill_A3_Param,
        "Skill_A_Param_E1" => a.Skill_A_Param_E1,
        "Skill_A1_Param_E1" => a.Skill_A1_Param_E1,
        "Skill_A2_Param_E1" => a.Skill_A2_Param_E1,
        _ => a.Skill_A3_Param_E1,
    };

    /// <summary>The animator states each hero's machine plays, with the record whose timers run inside it.</summary>
    private static IEnumerable<(string State, string Record)> ClipsUsed(HeroDefinition hero)
    {
        // This hero plays slots A and C through the archer states, so no "Skill_A" or "Skill_C"
        // clip is demanded of her.
        if (hero.Name == "Girl01")
        {
            yield return ("RangedAttack", "Skill_A_Param");
            yield return ("Skill_B", "Skill_B_Param");
            yield return ("MeleeAttack", "Skill_C_Param");
            yield return ("Skill_D", "Skill_D_Param");
            yield break;
        }
        // Slot A's record is timed against the "Skill_A1" clip here, so the state and record names
        // differ on purpose of the lookup: only "Skill_A1" has to exist.
        if (hero.Name == "Girl03")
        {
            yield return ("Skill_A1", "Skill_A_Param");
            yield return ("Skill_B", "Skill_B_Param");
            yield return ("Skill_C", "Skill_C_Param");
            yield return ("Skill_D", "Skill_D_Param");
            yield break;
        }
        // Reached by every name not handled above. "Boy01" and "Girl02" need seven skill clips;
        // the rest, such as "Girl04", stop after "Skill_A2" and need six.
        yield return ("Skill_A", "Skill_A_Param");
        yield return ("Skill_B", "Skill_B_Param");
        yield return ("Skill_C", "Skill_C_Param");
        yield return ("Skill_D", "Skill_D_Param");
        yield return ("Skill_A1", "Skill_A1_Param");
        yield return ("Skill_A2", "Skill_A2_Param");
        if (hero.Name is "Boy01" or "Girl02")
            yield return ("Skill_A3", "Skill_A3_Param");
    }

    /// <summary>The hero's animator controller: trigger states, "Skill" states, the float speed and hit-direction parameters.</summary>
    public static AnimatorControllerData BuildAnimator(HeroDefinition hero)
    {
        var data = new AnimatorControllerData
        {
            Name = hero.Name,
            Parameters =
            {
                new() { Name = "Skill", Type = AnimatorParameterType.Int },
                new() { Name = "Attack", Type = AnimatorParameterType.Int },
                new() { Name = "RunSpeed", Type = AnimatorParameterType.Float, Default = 1f },
                new() { Name = "HitDirX", Type = AnimatorParameterType.Float },
                new() { Name = "HitDirY", Type = AnimatorParameterType.Float },
            },
        };
        // Each clip outside SkillStates gets a trigger named after its state, which its transition
        // below refers to. Skill clips get none, because they share the int "Skill".
        foreach (var clip in hero.Clips)
            if (!SkillStates.Any(s => s.State == clip.State))
                data.Parameters.Add(new() { Name = clip.State, Type = AnimatorParameterType.Trigger });
        var layer = new AnimatorLayerData { DefaultState = "Idle" };
        foreach (var clip in hero.Clips)
        {
            // The clip name joins hero and state, as in "Boy01_Run", so renaming either one
            // changes which animation is asked for. Only "Run" has its speed tied to a parameter.
            layer.States.Add(new AnimatorStateData
            {
                Name = clip.State,
                Clip = hero.Name + "_" + clip.State,
                Length = clip.Length,
                Loop = clip.Loop,
                SpeedParameter = clip.State == "Run" ? "RunSpeed" : null,
            });
            // With no match, FirstOrDefault returns a default tuple whose State is null, and that
            // null selects the trigger form below. "Hurt" gives a transition on the trigger
            // "Hurt", while "Skill_A1" gives one on "Skill" equal to 5.
            var skill = SkillStates.FirstOrDefault(s => s.State == clip.State);
            layer.AnyStateTransitions.Add(skill.State is null
                ? new AnimatorTransitionData { To = clip.State, Conditions = { new() { Parameter = clip.State } } }
                : new AnimatorTransitionData { To = clip.State, Conditions = { new() { Parameter = "Skill", Mode = AnimatorConditionMode.Equals, Threshold = skill.Skill } } });
        }
        data.Layers.Add(layer);
        return data;
    }
}
