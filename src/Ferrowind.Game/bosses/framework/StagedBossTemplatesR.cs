/*
 * Holds the staged bosses' settings, checks them and hands them to live bosses. Validate passes
 * each entry to StagedBossTemplateR.Check, which tests the shared values, then the clips, then the
 * records of that boss kind, and last builds the Animator through BossAnimator. CheckAgainst is a
 * separate pass, because it needs the monster templates as well. When a boss object wakes,
 * StagedBossTemplate finds the template of its kind, copies the records into the boss's attribute
 * with ApplyTo and gives its animator the prepared controller. Validate therefore has to run
 * before any boss wakes, or there is no controller to give.
 */
using Ferrowind.Engine.Animation;
using Ferrowind.Engine.Objects;
using Ferrowind.Engine.Diagnostics;
using Ferrowind.Game.Bosses.HouWang;
using Ferrowind.Game.Bosses.HouYa;
using Ferrowind.Game.Bosses.XingTian;
using Ferrowind.Game.Enemies;
using Ferrowind.Game.Enemies.Templates;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Hub;
using Ferrowind.Game.Profile.Settings;

namespace Ferrowind.Game.Bosses.Framework;

/// <summary>
/// The staged bosses' templates (content/bosses/staged-bosses.json), one per boss kind, checked as the file loads:
/// a boss kind once, values in their ranges, descending stage fractions, a clip for every animator state the boss
/// plays and every delay inside its clip.
/// </summary>
public sealed class StagedBossTemplatesR : ISettingsAsset
{
    /// <summary>
    /// Relative to the content folder; it also serves as the source name in CheckAgainst's
    /// failures, the animator asset's label and the missing-template warning.
    /// </summary>
    public const string File = "bosses/staged-bosses.json";

    /// <summary>The states every staged boss plays.</summary>
    public static readonly string[] SharedStates = ["Idle", "Run", "Walk"];

    /// <summary>
    /// List order matters only for messages: a failure names its boss by index here, while lookups
    /// go by Kind.
    /// </summary>
    public List<StagedBossTemplateR> Bosses = new();

    /// <summary>
    /// Scans from the start and returns the first match, or null when the kind has no template. The
    /// unique-key check in Validate is what makes the first match the only one.
    /// </summary>
    public StagedBossTemplateR? Find(ObjectType kind) => Bosses.Find(b => b.Kind == kind);

    /// <summary>One object type has one template: a staged boss kind that the monster file also holds is refused.</summary>
    public void CheckAgainst(MonsterTemplatesR monsters)
    {
        // Makes its own check on this file's name, since this pass runs apart from Validate and is
        // not handed one.
        var check = new SettingsCheck(File);
        for (var i = 0; i < Bosses.Count; i++)
            if (monsters.TryGet(Bosses[i].Kind, out _))
                check.Element(nameof(Bosses), i).Fail(nameof(StagedBossTemplateR.Kind), $"is {Bosses[i].Kind}, which {MonsterTemplatesR.File} has a template of too; an object type has one template");
    }

    /// <summary>
    /// More than a test: each boss's Check also builds its Animator, so a list that skips this call
    /// leaves every Animator null and StagedBossTemplate then leaves the controller untouched.
    /// </summary>
    public void Validate(SettingsCheck check)
    {
        // An empty list is refused; the two steps below would otherwise pass it without a word.
        check.NotEmpty(nameof(Bosses), Bosses);
        // Needed by Find, which would silently ignore a second entry of the same kind.
        check.UniqueKeys(nameof(Bosses), Bosses, b => b.Kind);
        for (var i = 0; i < Bosses.Count; i++)
            Bosses[i].Check(check.Element(nameof(Bosses), i));
    }
}

/// <summary>One staged boss: its kind, category, hit points, the shared records, its own records and its clips.</summary>
public sealed class StagedBossTemplateR
{
    /// <summary>
    /// Decides which clips are required, which of the three nullable record sets must be present,
    /// and the name of the built animator.
    /// </summary>
    public ObjectType Kind;
    public EnemyCategory Category;
    /// <summary>Hit points at level 1.</summary>
    public int Hp = 1000;
    /// <summary>
    /// This and the records below start as new objects, so a record the JSON leaves out keeps its
    /// class defaults instead of being null.
    /// </summary>
    public BossAIParam AIParam = new();
    public BossDropParam DropParam = new();
    public BossMovementParam Movement = new();
    public BossAttakParam AttackParam = new();
    public BossAudioParam AudioParam = new();
    public BossDisplayParam DisplayParam = new();
    /// <summary>
    /// Any value from 0 up passes Check; ApplyTo assigns it directly, as it is a plain number and
    /// not a record.
    /// </summary>
    public float BeAttackFreezeAnimTimeFactor = 1f;
    /// <summary>XingTian's own records (only on its template).</summary>
    public XingTianRecords? XingTian;
    /// <summary>HouYa's own records (on its template and its clone's).</summary>
    public HouYaRecords? HouYa;
    /// <summary>HouWang's own records (only on its template).</summary>
    public HouWangRecords? HouWang;
    /// <summary>
    /// One entry per animator state. Check reads the list twice: into a lookup by state name for
    /// the delay tests, and in list order to build the Animator.
    /// </summary>
    public List<MonsterClip> Clips = new();

    /// <summary>The animator built from <see cref="Clips"/>; set when the file loads.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public AnimatorControllerAsset? Animator { get; private set; }

    /// <summary>
    /// The field names double as the path in failure messages through nameof, so renaming one
    /// changes both the JSON key and the message.
    /// </summary>
    public sealed class XingTianRecords
    {
        public BossXingTianAttribute.ExtraAIParameter ExtraAIParam = new();
        public BossXingTianAttribute.GroundPunchParameter GroundPunchParam = new();
        public BossXingTianAttribute.RollingAttackParameter RollingAttackParam = new();
        public BossXingTianAttribute.BombParameter BombParam = new();
    }

    /// <summary>
    /// The three strikes share one record type and are told apart by field: A, B and C are checked
    /// against the clips AttackA, AttackB and AttackC. The main body and the clone use this same
    /// set, separated by ExtraAIParam.IsClone.
    /// </summary>
    public sealed class HouYaRecords
    {
        public BossHouYaAttribute.SwordAttackParameter SwordAttackAParam = new();
        public BossHouYaAttribute.SwordAttackParameter SwordAttackBParam = new();
        public BossHouYaAttribute.SwordAttackParameter SwordAttackCParam = new();
        public BossHouYaAttribute.TeleportParameter TeleportParam = new();
        public BossHouYaAttribute.DarkBallParameter DarkBallParam = new();
        public BossHouYaAttribute.BodyCloneParameter BodyCloneParam = new();
        public BossHouYaAttribute.SummonParameter SummonParam = new();
        public BossHouYaAttribute.EffectParameter EffectParam = new();
        public BossHouYaAttribute.ExtraAIParameter ExtraAIParam = new();
    }

    /// <summary>
    /// The attribute's ExtraAIParam has no counterpart here, because that record has no fields to
    /// fill.
    /// </summary>
    public sealed class HouWangRecords
    {
        public BossHouWangAttribute.GroundPunchParameter GroundPunchAttackParam = new();
        public BossHouWangAttribute.EvadeParameter EvadeParam = new();
        public BossHouWangAttribute.JumpToCenterParameter JumpToCenterParam = new();
        public BossHouWangAttribute.CrossAttackParameter CrossAttackParam = new();
        public BossHouWangAttribute.EffectParameter EffectParam = new();
        public BossHouWangAttribute.CurrentCircleParameter CurrentCircleParam = new();
    }

    /// <summary>
    /// The order of the later steps counts: the clip lookup is filled and the required states are
    /// tested before the boss-specific checks, which index the lookup by name, and the Animator is
    /// built from the list last.
    /// </summary>
    internal void Check(SettingsCheck check)
    {
        // The parentheses make "not" cover all four kinds; without them it would apply to the
        // first one only.
        if (Kind is not (ObjectType.Boss_01_XingTian or ObjectType.Boss_02_HouWang or ObjectType.Boss_04_HouYa or ObjectType.Boss_04_HouYa_Clone))
            check.Fail(nameof(Kind), $"is {Kind}, not a staged boss kind");
        // Count is a defined member of the enum, so IsDefined alone would let it through.
        if (!Enum.IsDefined(Category) || Category == EnemyCategory.Count)
            check.Fail(nameof(Category), $"is {Category}, not a category");
        check.Positive(nameof(Hp), Hp);
        // A nested check, so that a bad value is reported under AIParam and not directly under the
        // boss.
        var ai = check.Field(nameof(AIParam));
        ai.Positive(nameof(BossAIParam.SearchRange), AIParam.SearchRange);
        ai.AtLeast(nameof(BossAIParam.ChaseRange), AIParam.ChaseRange, 0f);
        ai.Positive(nameof(BossAIParam.AttackValueRatio), AIParam.AttackValueRatio);
        ai.AtLeast(nameof(BossAIParam.PatrolSearchRange), AIParam.PatrolSearchRange, 0f);
        // Written as a negated "in range" test so that NaN fails too, since every comparison with
        // NaN is false. (2, 5) and (3, 3) pass; (5, 2) and (-1, 4) fail.
        if (!(AIParam.PatrolIdleInterval.X >= 0f && AIParam.PatrolIdleInterval.X <= AIParam.PatrolIdleInterval.Y))
            ai.Fail(nameof(BossAIParam.PatrolIdleInterval), "runs from X to Y, both at least 0");
        var drop = check.Field(nameof(DropParam));
        drop.AtLeast(nameof(BossDropParam.Exp), DropParam.Exp, 0);
        drop.AtLeast(nameof(BossDropParam.Hp), DropParam.Hp, 0);
        Chance(drop, nameof(BossDropParam.ItemDropChance), DropParam.ItemDropChance);
        var move = check.Field(nameof(Movement));
        move.Positive(nameof(BossMovementParam.DefaultWalkSpeed), Movement.DefaultWalkSpeed);
        move.Positive(nameof(BossMovementParam.DefaultChaseSpeed), Movement.DefaultChaseSpeed);
        move.Positive(nameof(BossMovementParam.WalkTurnSpeed), Movement.WalkTurnSpeed);
        move.AtLeast(nameof(BossMovementParam.StoppingDistance), Movement.StoppingDistance, 0f);
        // An exact comparison is fine here because 1 has an exact float form; even 0.99 in the
        // file is refused.
        if (Movement.RunSpeedRatio != 1f)
            move.Fail(nameof(BossMovementParam.RunSpeedRatio), "is the product of the slow-downs at run time and must stay 1 in a template");
        var attack = check.Field(nameof(AttackParam));
        attack.Positive(nameof(BossAttakParam.AttackRange), AttackParam.AttackRange);
        attack.Positive(nameof(BossAttakParam.TurnSpeed), AttackParam.TurnSpeed);
        // An empty array passes, as the loop below then has nothing to test.
        var stages = AttackParam.HpStages;
        for (var i = 0; i < stages.Length; i++)
        {
            // Both ends are allowed, and NaN is refused by the negated form.
            if (!(stages[i] >= 0f && stages[i] <= 1f))
                attack.Fail($"HpStages[{i}]", $"is {stages[i]}; a stage fraction lies between 0 and 1");
            // Only a rise is refused, so equal neighbours pass: 0.7, 0.4, 0.4 is accepted, while
            // 0.4, 0.7 fails at index 1. The first stage has nothing before it to compare with.
            if (i > 0 && stages[i] > stages[i - 1])
                attack.Fail($"HpStages[{i}]", $"is {stages[i]}, above the stage before it ({stages[i - 1]}); the fractions fall stage by stage");
        }
        check.Field(nameof(DisplayParam)).Positive(nameof(BossDisplayParam.LogicScaleFactor), DisplayParam.LogicScaleFactor);
        check.AtLeast(nameof(BeAttackFreezeAnimTimeFactor), BeAttackFreezeAnimTimeFactor, 0f);

        // State names are matched exactly, case included: a clip named "idle" does not satisfy the
        // state "Idle".
        var clips = new Dictionary<string, MonsterClip>(StringComparer.Ordinal);
        for (var c = 0; c < Clips.Count; c++)
        {
            var at = check.Element(nameof(Clips), c);
            at.Positive(nameof(MonsterClip.Length), Clips[c].Length);
            // On a repeated state the first clip stays in the lookup and the later one is
            // reported, so delay tests measure against the first.
            if (!clips.TryAdd(Clips[c].State, Clips[c]))
                at.Fail(nameof(MonsterClip.State), $"repeats \"{Clips[c].State}\"");
        }
        // The required set is the shared states, the dying state named by this boss's own data,
        // and those of its kind: for XingTian 3 + 1 + 8 = 12. Changing DyingAnimName therefore
        // also calls for a clip of that name. Clips beyond the set are not refused.
        foreach (var state in StagedBossTemplatesR.SharedStates.Append(AIParam.DyingAnimName).Concat(StatesOf(Kind)))
            if (!clips.ContainsKey(state))
                check.Fail(nameof(Clips), $"has no clip for the state \"{state}\"");
        // The kind picks the check, not the presence of the record, so a missing record is noticed
        // and reported.
        if (Kind == ObjectType.Boss_01_XingTian)
            CheckXingTian(check, clips);
        if (Kind is ObjectType.Boss_04_HouYa or ObjectType.Boss_04_HouYa_Clone)
            CheckHouYa(check, clips);
        if (Kind == ObjectType.Boss_02_HouWang)
            CheckHouWang(check, clips);
        // Built once per template; each boss of this kind that wakes is given this same asset. The
        // last argument labels it with file and kind, such as "bosses/staged-bosses.json
        // Boss_01_XingTian".
        Animator = AnimatorControllerAsset.Create(BossAnimator.Build(Kind.ToString(), Clips.Select(c => new EnemyAnimator.Clip(c.State, c.Length, c.Loop))), $"{StagedBossTemplatesR.File} {Kind}");
    }

    /// <summary>
    /// The clone's list is the main body's without Born, Roar, CloneBody, Summon and KneelDown.
    /// Keep AttackA in every boss's list, and AttackB and AttackC in both HouYa lists, because the
    /// delay checks look those clips up by name. Another kind adds no states here; Check has
    /// already reported it.
    /// </summary>
    private static IEnumerable<string> StatesOf(ObjectType kind) => kind switch
    {
        ObjectType.Boss_01_XingTian => ["Intro", "Roar", "PreAttackA", "AttackA", "PostAttackA", "PreAttackB", "AttackB", "PostAttackB"],
        ObjectType.Boss_04_HouYa => ["Born", "Roar", "Teleport", "AttackA", "AttackB", "AttackC", "PreTired", "Tired", "PostTired", "CloneBody", "Summon", "KneelDown"],
        ObjectType.Boss_02_HouWang => ["Intro", "Roar", "PreAttackA", "AttackA", "PostAttackA", "PreAttackB", "AttackB", "PostAttackB", "Evade", "Tired", "Jump"],
        ObjectType.Boss_04_HouYa_Clone => ["Teleport", "AttackA", "AttackB", "AttackC", "PreTired", "Tired", "PostTired"],
        _ => [],
    };

    private void CheckXingTian(SettingsCheck check, Dictionary<string, MonsterClip> clips)
    {
        // Binds the record to a non-null x for the rest of the method, which reads it throughout;
        // hence the return after reporting.
        if (XingTian is not { } x)
        {
            check.Fail(nameof(XingTian), "is missing: XingTian's template needs its punch, roll and bomb records");
            return;
        }
        var at = check.Field(nameof(XingTian));
        var punch = at.Field(nameof(XingTianRecords.GroundPunchParam));
        Chance(punch, nameof(BossXingTianAttribute.GroundPunchParameter.Chance), x.GroundPunchParam.Chance);
        punch.AtLeast(nameof(BossXingTianAttribute.GroundPunchParameter.HurtValue), x.GroundPunchParam.HurtValue, 0);
        // A delay equal to the clip's length still passes: with a 1.2 s clip, 1.2 is accepted and
        // 1.3 is not. HouWang's punch check is stricter and refuses the equal case.
        if (x.GroundPunchParam.AttackLogicDelay > clips["AttackA"].Length)
            punch.Fail(nameof(BossXingTianAttribute.GroundPunchParameter.AttackLogicDelay), $"is {x.GroundPunchParam.AttackLogicDelay} s, after the end of the \"AttackA\" clip ({clips["AttackA"].Length} s)");
        var roll = at.Field(nameof(XingTianRecords.RollingAttackParam));
        roll.Positive(nameof(BossXingTianAttribute.RollingAttackParameter.Duration), x.RollingAttackParam.Duration);
        roll.Positive(nameof(BossXingTianAttribute.RollingAttackParameter.DefaultMoveSpeed), x.RollingAttackParam.DefaultMoveSpeed);
        roll.Positive(nameof(BossXingTianAttribute.RollingAttackParameter.BounchDuration), x.RollingAttackParam.BounchDuration);
        roll.Positive(nameof(BossXingTianAttribute.RollingAttackParameter.StunDuration), x.RollingAttackParam.StunDuration);
        var bomb = at.Field(nameof(XingTianRecords.BombParam));
        // Zero is a valid count for both bombs and grenades; only negative numbers are refused.
        bomb.AtLeast(nameof(BossXingTianAttribute.BombParameter.GenerateCount), x.BombParam.GenerateCount, 0);
        bomb.AtLeast(nameof(BossXingTianAttribute.BombParameter.GrenadeCount), x.BombParam.GrenadeCount, 0);
        bomb.AtLeast(nameof(BossXingTianAttribute.BombParameter.GenerateInterval), x.BombParam.GenerateInterval, 0f);
        bomb.AtLeast(nameof(BossXingTianAttribute.BombParameter.GrenadeGenerateInterval), x.BombParam.GrenadeGenerateInterval, 0f);
        var range = x.BombParam.GenerateRange;
        // Equal ends are allowed, so (0, 0) passes; a reversed, negative or NaN range fails.
        if (!(range.X >= 0f && range.X <= range.Y))
            bomb.Fail(nameof(BossXingTianAttribute.BombParameter.GenerateRange), $"is ({range.X}, {range.Y}); it runs from X to Y, both at least 0");
    }

    private void CheckHouYa(SettingsCheck check, Dictionary<string, MonsterClip> clips)
    {
        // Runs for the main body and for the clone, so both templates must carry a HouYa record,
        // including the parts about cloning and summoning.
        if (HouYa is not { } h)
        {
            check.Fail(nameof(HouYa), "is missing: HouYa's template needs its strike, vanish, ball, clone and summon records");
            return;
        }
        var at = check.Field(nameof(HouYa));
        // Fails when flag and kind disagree, in either direction: a clone's template with the flag
        // unset, or the main body's with it set. The message is then chosen by kind.
        if (h.ExtraAIParam.IsClone != (Kind == ObjectType.Boss_04_HouYa_Clone))
            at.Fail("ExtraAIParam.IsClone", Kind == ObjectType.Boss_04_HouYa_Clone ? "must be set on the clone's template" : "must stay unset on the main body's template");
        // Pairs each strike with its field name and clip so that one body tests all three. The
        // names are plain strings that must be kept in step with the record's fields by hand.
        foreach (var (name, strike, clip) in new[] { ("SwordAttackAParam", h.SwordAttackAParam, "AttackA"), ("SwordAttackBParam", h.SwordAttackBParam, "AttackB"), ("SwordAttackCParam", h.SwordAttackCParam, "AttackC") })
        {
            var sa = at.Field(name);
            sa.AtLeast(nameof(BossHouYaAttribute.SwordAttackParameter.HurtValue), strike.HurtValue, 0);
            if (strike.AttackLogicDelay > clips[clip].Length)
                sa.Fail(nameof(BossHouYaAttribute.SwordAttackParameter.AttackLogicDelay), $"is {strike.AttackLogicDelay} s, after the end of the \"{clip}\" clip ({clips[clip].Length} s)");
        }
        var tp = at.Field(nameof(HouYaRecords.TeleportParam));
        Chance(tp, nameof(BossHouYaAttribute.TeleportParameter.Chance), h.TeleportParam.Chance);
        tp.Positive(nameof(BossHouYaAttribute.TeleportParameter.DisappearDuration), h.TeleportParam.DisappearDuration);
        // Both times count from the same vanish, so the effect may come at its very end but not
        // later: with a duration of 1.5, a delay of 1.5 passes and 1.6 fails.
        if (h.TeleportParam.TeleportEndTipEffectDelay > h.TeleportParam.DisappearDuration)
            tp.Fail(nameof(BossHouYaAttribute.TeleportParameter.TeleportEndTipEffectDelay), "comes after the vanish has ended (DisappearDuration)");
        var db = at.Field(nameof(HouYaRecords.DarkBallParam));
        db.AtLeast(nameof(BossHouYaAttribute.DarkBallParameter.GenerateCount), h.DarkBallParam.GenerateCount, 0);
        db.AtLeast(nameof(BossHouYaAttribute.DarkBallParameter.GenerateInterval), h.DarkBallParam.GenerateInterval, 0f);
        var bc = at.Field(nameof(HouYaRecords.BodyCloneParam));
        bc.AtLeast(nameof(BossHouYaAttribute.BodyCloneParameter.MaxCount), h.BodyCloneParam.MaxCount, 0);
        if (!(h.BodyCloneParam.SpawnRange.X >= 0f && h.BodyCloneParam.SpawnRange.X <= h.BodyCloneParam.SpawnRange.Y))
            bc.Fail(nameof(BossHouYaAttribute.BodyCloneParameter.SpawnRange), "runs from X to Y, both at least 0");
        // Tested on the clone's template as well, since this method serves both kinds.
        if (h.BodyCloneParam.CloneType != ObjectType.Boss_04_HouYa_Clone)
            bc.Fail(nameof(BossHouYaAttribute.BodyCloneParameter.CloneType), $"is {h.BodyCloneParam.CloneType}; HouYa's clones are {ObjectType.Boss_04_HouYa_Clone}");
        var sp = at.Field(nameof(HouYaRecords.SummonParam));
        sp.AtLeast(nameof(BossHouYaAttribute.SummonParameter.TrapAliveTime), h.SummonParam.TrapAliveTime, 0f);
        // Trap layouts are optional: with no TrapSetting the loops are skipped. Otherwise each
        // trap of each group is tested, and the message gives both indexes.
        if (h.SummonParam.TrapSetting is { } traps)
            for (var g = 0; g < traps.TrapGroupArray.Length; g++)
                for (var t = 0; t < traps.TrapGroupArray[g].TrapInfoArray.Length; t++)
                {
                    var kind = traps.TrapGroupArray[g].TrapInfoArray[t].DamageZoneType;
                    // Goes by the enum member's name: DamageZone_Boss_02_HouWang_Thunder would
                    // pass and Boss_02_HouWang would not. A new damage-zone kind has to keep the
                    // prefix to be usable here, and an undefined number fails because it prints as
                    // digits.
                    if (!kind.ToString().StartsWith("DamageZone_", StringComparison.Ordinal))
                        sp.Fail($"TrapSetting.TrapGroupArray[{g}].TrapInfoArray[{t}].DamageZoneType", $"is {kind}, not a damage-zone kind");
                }
    }

    private void CheckHouWang(SettingsCheck check, Dictionary<string, MonsterClip> clips)
    {
        // Without the record there is nothing further to read, so the missing record is the only
        // thing reported from here.
        if (HouWang is not { } w)
        {
            check.Fail(nameof(HouWang), "is missing: HouWang's template needs its punch, jump and cross records");
            return;
        }
        var at = check.Field(nameof(HouWang));
        var punch = at.Field(nameof(HouWangRecords.GroundPunchAttackParam));
        Chance(punch, nameof(BossHouWangAttribute.GroundPunchParameter.Chance), w.GroundPunchAttackParam.Chance);
        // A punch that ends before it arms starts no thunder; the delay must fall inside the punch.
        if (!(w.GroundPunchAttackParam.AttackLogicDelay < clips["AttackA"].Length))
            punch.Fail(nameof(BossHouWangAttribute.GroundPunchParameter.AttackLogicDelay), $"is {w.GroundPunchAttackParam.AttackLogicDelay} s, not shorter than the \"AttackA\" clip ({clips["AttackA"].Length} s)");
        // The path is written out because the value sits one record deeper, inside ThunderParam.
        // Zero zones and zero seconds between them both pass.
        punch.AtLeast("ThunderParam.AttackCount", w.GroundPunchAttackParam.ThunderParam.AttackCount, 0);
        punch.AtLeast("ThunderParam.AttackInterval", w.GroundPunchAttackParam.ThunderParam.AttackInterval, 0f);
        var evade = at.Field(nameof(HouWangRecords.EvadeParam));
        evade.Positive(nameof(BossHouWangAttribute.EvadeParameter.EvadeDuration), w.EvadeParam.EvadeDuration);
        // The attribute's default range of (4, 7) passes, since 4 is at least 0 and not above 7;
        // (7, 4) would fail.
        if (!(w.EvadeParam.EvadeRange.X >= 0f && w.EvadeParam.EvadeRange.X <= w.EvadeParam.EvadeRange.Y))
            evade.Fail(nameof(BossHouWangAttribute.EvadeParameter.EvadeRange), "runs from X to Y, both at least 0");
        at.Field(nameof(HouWangRecords.JumpToCenterParam)).Positive(nameof(BossHouWangAttribute.JumpToCenterParameter.Duration), w.JumpToCenterParam.Duration);
        var cross = at.Field(nameof(HouWangRecords.CrossAttackParam));
        cross.Positive(nameof(BossHouWangAttribute.CrossAttackParameter.Duration), w.CrossAttackParam.Duration);
        // The warning may last 0 seconds, unlike the attack itself, whose duration must be above
        // 0.
        cross.AtLeast(nameof(BossHouWangAttribute.CrossAttackParameter.WarningDuration), w.CrossAttackParam.WarningDuration, 0f);
    }

    /// <summary>
    /// Shared by the chance tests of all bosses. Both 0 and 1 pass, 1.2 fails, and the negated form
    /// also refuses NaN.
    /// </summary>
    private static void Chance(SettingsCheck check, string field, float value)
    {
        if (!(value >= 0f && value <= 1f))
            check.Fail(field, $"is {value}; a chance lies between 0 and 1");
    }

    /// <summary>
    /// Gives <paramref name="attribute"/> copies of the template's records (its own included), made in the records it
    /// holds (its own, made with it) where they can take them.
    /// </summary>
    public void ApplyTo(BossAttribute attribute)
    {
        attribute._bossCategory = Category;
        // The template has a single hit-point number, which becomes both the starting value and
        // the maximum. Both are set before Updata is called on the next line.
        attribute.Health.DefaultHp = attribute.Health.DefaultMaxHp = Hp;
        attribute.Health.Updata();
        // The result is assigned back because the copy may come in a record other than the one
        // passed in. Keep this form when adding a record, or such a copy would be lost.
        attribute.AIParam = RecordCopy.Into(AIParam, attribute.AIParam);
        attribute.DropParam = RecordCopy.Into(DropParam, attribute.DropParam);
        attribute.Movement = RecordCopy.Into(Movement, attribute.Movement);
        attribute.AttackParam = RecordCopy.Into(AttackParam, attribute.AttackParam);
        attribute.AudioParam = RecordCopy.Into(AudioParam, attribute.AudioParam);
        attribute.DisplayParam = RecordCopy.Into(DisplayParam, attribute.DisplayParam);
        attribute.BeAttackFreezeAnimTimeFactor = BeAttackFreezeAnimTimeFactor;
        // Needs both the matching attribute type and the record. If either is absent the block is
        // skipped and the boss keeps the values its attribute was made with.
        if (attribute is BossXingTianAttribute xingTian && XingTian is { } x)
        {
            xingTian.ExtraAIParam = RecordCopy.Into(x.ExtraAIParam, xingTian.ExtraAIParam);
            xingTian.GroundPunchParam = RecordCopy.Into(x.GroundPunchParam, xingTian.GroundPunchParam);
            xingTian.RollingAttackParam = RecordCopy.Into(x.RollingAttackParam, xingTian.RollingAttackParam);
            xingTian.BombParam = RecordCopy.Into(x.BombParam, xingTian.BombParam);
        }
        // A field added to HouWangRecords needs its own line here, as nothing copies the set as a
        // whole.
        if (attribute is BossHouWangAttribute houWang && HouWang is { } w)
        {
            houWang.GroundPunchAttackParam = RecordCopy.Into(w.GroundPunchAttackParam, houWang.GroundPunchAttackParam);
            houWang.EvadeParam = RecordCopy.Into(w.EvadeParam, houWang.EvadeParam);
            houWang.JumpToCenterParam = RecordCopy.Into(w.JumpToCenterParam, houWang.JumpToCenterParam);
            houWang.CrossAttackParam = RecordCopy.Into(w.CrossAttackParam, houWang.CrossAttackParam);
            houWang.EffectParam = RecordCopy.Into(w.EffectParam, houWang.EffectParam);
            houWang.CurrentCircleParam = RecordCopy.Into(w.CurrentCircleParam, houWang.CurrentCircleParam);
        }
        if (attribute is BossHouYaAttribute houYa && HouYa is { } h)
        {
            houYa.SwordAttackAParam = RecordCopy.Into(h.SwordAttackAParam, houYa.SwordAttackAParam);
            houYa.SwordAttackBParam = RecordCopy.Into(h.SwordAttackBParam, houYa.SwordAttackBParam);
            houYa.SwordAttackCParam = RecordCopy.Into(h.SwordAttackCParam, houYa.SwordAttackCParam);
            houYa.TeleportParam = RecordCopy.Into(h.TeleportParam, houYa.TeleportParam);
            houYa.DarkBallParam = RecordCopy.Into(h.DarkBallParam, houYa.DarkBallParam);
            houYa.BodyCloneParam = RecordCopy.Into(h.BodyCloneParam, houYa.BodyCloneParam);
            // The trap layouts are read only: every HouYa shares them.
            houYa.SummonParam = RecordCopy.Into(h.SummonParam, houYa.SummonParam);
            houYa.EffectParam = RecordCopy.Into(h.EffectParam, houYa.EffectParam);
            // Brings over IsClone, which Check has already matched to the template's kind.
            houYa.ExtraAIParam = RecordCopy.Into(h.ExtraAIParam, houYa.ExtraAIParam);
        }
    }
}

/// <summary>Makes a staged boss's view take its template when the object wakes: records and animator.</summary>
public sealed class StagedBossTemplate : Behaviour
{
    /// <summary>
    /// Read once, in Awake, so it must be set before the object wakes; a later change has no effect
    /// on the boss.
    /// </summary>
    public ObjectType Kind;

    /// <summary>
    /// Stays null when no template was found, which tells a configured boss from one on its start
    /// values.
    /// </summary>
    public StagedBossTemplateR? Applied { get; private set; }

    protected override void Awake()
    {
        // A missing boss director or template set ends the method without a warning, and the boss
        // keeps its start values. WorldManager.Instance itself must already exist.
        if (WorldManager.Instance.BossDirector?.Templates is not { } templates)
            return;
        if (templates.Find(Kind) is not { } template)
        {
            EngineLog.Warning("game", $"No staged-boss template for {Kind} in {StagedBossTemplatesR.File}; the boss keeps its start values.");
            return;
        }
        Applied = template;
        // Attribute and animator are handled independently, so an object with only one of them
        // still gets that half of the template.
        if (GetComponent<BossAttribute>() is { } attribute)
            template.ApplyTo(attribute);
        // Assigns the shared asset, not a copy, so a change made to it would reach every boss of
        // this kind.
        if (template.Animator is { } asset && GetComponent<Animator>() is { } animator)
            animator.Controller = asset;
    }
}

/// <summary>A staged boss's animator as data: one triggered state per clip, all sped by "Speed", the walk also by "RunSpeed".</summary>
public static class BossAnimator
{
    /// <summary>
    /// Takes the ordinary enemy animator for these clips and adds a common speed control, so a
    /// change to EnemyAnimator.Build reaches the bosses too.
    /// </summary>
    public static Engine.Animation.AnimatorControllerData Build(string name, IEnumerable<EnemyAnimator.Clip> clips)
    {
        var data = EnemyAnimator.Build(name, clips);
        // The default of 1 lets the clips play at their own rate until something sets the
        // parameter.
        data.Parameters.Add(new() { Name = BossUtility.ANIM_PARAM_SPEED_NAME, Type = AnimatorParameterType.Float, Default = 1f });
        // Fills only states without a speed parameter; one that EnemyAnimator.Build has already
        // set is kept. Only the first layer is visited.
        foreach (var state in data.Layers[0].States)
            state.SpeedParameter ??= BossUtility.ANIM_PARAM_SPEED_NAME;
        return data;
    }
}
