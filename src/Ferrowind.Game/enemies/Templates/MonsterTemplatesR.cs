/*
 * Holds the monster templates read from JSON, checks them and finds them by kind. Validate hands
 * each template to Check, which tests its records one by one and then fills in what the file does
 * not carry: TypeInfo, Parameters and Animator. EnemyTemplate uses those three when it sets up a
 * monster, so Validate has to run before a template is applied. CheckAgainst is a second pass,
 * kept apart because it needs the combat content as well. Problems are reported through
 * SettingsCheck with the path of the field they concern.
 */
using System.Reflection;
using Ferrowind.Engine.Animation;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Combat;
using Ferrowind.Game.Enemies.Types;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Ui.Audio;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Ferrowind.Game.Enemies.Templates;

/// <summary>
/// The monster templates (content/enemies/monsters.json), one per monster kind, checked as the file loads: a known
/// kind and type, values in their ranges, the type's parameters by name, a clip for every animator state the type
/// plays, and every attack timer inside its clip.
/// </summary>
public sealed class MonsterTemplatesR : ISettingsAsset
{
    /// <summary>
    /// Besides locating the file, this path is quoted in the failure messages here and in
    /// EnemyTemplate's warning.
    /// </summary>
    public const string File = "enemies/monsters.json";

    /// <summary>Animator states every monster plays, driven by triggers of the same name.</summary>
    public static readonly string[] TriggerStates = ["Born", "Idle", "Walk", "CombatIdle", "Stun", "Hurt0", "Hurt1", "Dying0", "Dying1"];

    /// <summary>The boss kinds outside the <c>Monster_…</c> names that the monster framework plays (the corn boss's).</summary>
    public static readonly ObjectType[] MonsterBossKinds = [ObjectType.Boss_04_HouYa_FuLing];

    /// <summary>The two attack states, played through the int "Attack" set to their digit.</summary>
    public static readonly string[] AttackStates = ["Attack1", "Attack2"];

    /// <summary>
    /// Converts the type parameters in ReadParameters. It is strict on purpose: an unknown member
    /// inside a parameter's object is an error instead of being dropped, and enum values must be
    /// written by name, so a number in their place is refused.
    /// </summary>
    private static readonly JsonSerializer Reader = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new ReflectionContractResolver(),
        MissingMemberHandling = MissingMemberHandling.Error,
        Converters = { new StringEnumConverter { AllowIntegerValues = false } },
    });

    public List<MonsterTemplateR> Monsters = new();

    /// <summary>
    /// Built by the first TryGet and kept, so later changes to Monsters are not seen. ToDictionary
    /// throws on a repeated kind, which is why Validate demands unique kinds.
    /// </summary>
    private Dictionary<ObjectType, MonsterTemplateR>? _byKind;

    /// <summary>
    /// For a kind without a template this returns false and leaves the out value null despite its
    /// type, so callers must test the result first.
    /// </summary>
    public bool TryGet(ObjectType kind, out MonsterTemplateR template)
    {
        _byKind ??= Monsters.ToDictionary(m => m.Kind);
        return _byKind.TryGetValue(kind, out template!);
    }

    /// <summary>
    /// Element adds the list name and index to each template's check, so a failure says which entry
    /// it belongs to.
    /// </summary>
    public void Validate(SettingsCheck check)
    {
        check.NotEmpty(nameof(Monsters), Monsters);
        check.UniqueKeys(nameof(Monsters), Monsters, m => m.Kind);
        for (var i = 0; i < Monsters.Count; i++)
            Check(Monsters[i], check.Element(nameof(Monsters), i));
    }

    /// <summary>
    /// The checks against the combat content: every projectile, zone and effect a template names has its own
    /// template or table entry there.
    /// </summary>
    public void CheckAgainst(CombatContent combat)
    {
        // This pass runs outside Validate and gets no check passed in, so it makes its own for the
        // same file.
        var check = new SettingsCheck(File);
        var bullets = combat.Projectiles.Projectiles.Select(p => p.Type).ToHashSet();
        var zones = combat.Zones.Zones.Select(z => z.Type).ToHashSet();
        var effects = combat.Effects.Effects.Select(e => e.Type).ToHashSet();
        for (var i = 0; i < Monsters.Count; i++)
        {
            var m = Monsters[i];
            var at = check.Element(nameof(Monsters), i);
            // A value of 0 means no bullet and is skipped. CheckAttack judges whether a value is a
            // projectile kind at all; here the question is only whether that kind has a template.
            foreach (var (field, type) in new[] { ("AttackParam.BulletType", m.AttackParam.BulletType), ("AttackParam.BulletType2", m.AttackParam.BulletType2) })
                if (type != 0 && !bullets.Contains(type))
                    at.Fail(field, $"names {type}, which has no template in {ProjectileTemplatesR.File}");
            if (m.SkillParam.DamageZoneType != 0 && !zones.Contains(m.SkillParam.DamageZoneType))
                at.Fail("SkillParam.DamageZoneType", $"names {m.SkillParam.DamageZoneType}, which has no template in {ZoneTemplatesR.File}");
            // Invalid stands for no effect, so it needs no entry in the table.
            foreach (var (field, effect) in EffectsOf(m))
                if (effect != EffectType.Invalid && !effects.Contains(effect))
                    at.Fail(field, $"names {effect}, which has no entry in {EffectTableR.File}");
        }
    }

    /// <summary>
    /// Pairs each effect with the field path a failure should name. An effect field added to the
    /// records must be added here too, or its reference goes unchecked.
    /// </summary>
    private static IEnumerable<(string, EffectType)> EffectsOf(MonsterTemplateR m) =>
    [
        ("AttackParam.PreAttackEffectType", m.AttackParam.PreAttackEffectType),
        ("AttackParam.AttackEffectType", m.AttackParam.AttackEffectType),
        ("AttackParam.AttackEffectType_B", m.AttackParam.AttackEffectType_B),
        ("AttackParam.AttackEffectType_Critical", m.AttackParam.AttackEffectType_Critical),
        ("SfxParam.fullTimeBodyEffect", m.SfxParam.fullTimeBodyEffect),
    ];

    private static void Check(MonsterTemplateR m, SettingsCheck check)
    {
        // ObjectType covers far more than monsters, so the kind is recognised by the prefix of its
        // enum name, with the listed bosses as the exceptions.
        if (!Enum.IsDefined(m.Kind) || !(m.Kind.ToString().StartsWith("Monster_", StringComparison.Ordinal) || MonsterBossKinds.Contains(m.Kind)))
            check.Fail(nameof(MonsterTemplateR.Kind), $"must name a monster kind (Monster_…) or {string.Join(", ", MonsterBossKinds)}");
        // Count is a defined member that marks the end of the enum, so IsDefined lets it through
        // and it needs a test of its own.
        if (!Enum.IsDefined(m.Category) || m.Category == EnemyCategory.Count)
            check.Fail(nameof(MonsterTemplateR.Category), $"is {m.Category}, not a monster category");
        if (!EnemyTypes.TryGet(m.Type, out var type))
            check.Fail(nameof(MonsterTemplateR.Type), $"\"{m.Type}\" is not a monster type; the types are {string.Join(", ", EnemyTypes.Names)}");
        // EnemyTemplate adds the set-up component named by this type. The type also decides which
        // parameters and clips are accepted at the end of this method.
        m.TypeInfo = type;
        check.Positive(nameof(MonsterTemplateR.HpBarDisplayUpOffset), m.HpBarDisplayUpOffset);
        check.Positive(nameof(MonsterTemplateR.LogicScaleFactor), m.LogicScaleFactor);
        check.AtLeast(nameof(MonsterTemplateR.BeAttackFreezeAnimTimeFactor), m.BeAttackFreezeAnimTimeFactor, 0f);

        CheckAi(m.AIParam, check.Field(nameof(MonsterTemplateR.AIParam)));
        CheckMovement(m.Movement, check.Field(nameof(MonsterTemplateR.Movement)));
        CheckAttack(m.AttackParam, check.Field(nameof(MonsterTemplateR.AttackParam)));
        CheckSkill(m.SkillParam, check.Field(nameof(MonsterTemplateR.SkillParam)));
        CheckDrops(m.DropParam, check.Field(nameof(MonsterTemplateR.DropParam)));
        CheckAudio(m.AudioParam, check.Field(nameof(MonsterTemplateR.AudioParam)));
        if (!Enum.IsDefined(m.SfxParam.fullTimeBodyEffect))
            check.Fail("SfxParam.fullTimeBodyEffect", "is not an effect type");
        // Channels are fractions, so full red is 1 and a value of 255 is reported.
        var colour = m.SfxParam.stoicBodyColor;
        foreach (var (name, c) in new[] { ("R", colour.R), ("G", colour.G), ("B", colour.B), ("A", colour.A) })
            if (c is < 0f or > 1f)
                check.Fail("SfxParam.stoicBodyColor." + name, $"is {c}; a colour channel lies between 0 and 1");
        var rage = check.Field(nameof(MonsterTemplateR.Enemy10Param));
        Chance(rage, nameof(Enemy10Parameter.RageAttackChance), m.Enemy10Param.RageAttackChance);
        rage.AtLeast(nameof(Enemy10Parameter.RageAttackHurtFactor), m.Enemy10Param.RageAttackHurtFactor, 0f);
        rage.AtLeast(nameof(Enemy10Parameter.RageAttackLogicDelay), m.Enemy10Param.RageAttackLogicDelay, 0f);
        // Despite its name, HealPercentage is a fraction like the chances: 30 percent is written
        // 0.3.
        var heal = check.Field(nameof(MonsterTemplateR.Enemy12Param));
        Chance(heal, nameof(Enemy12Parameter.HealChance), m.Enemy12Param.HealChance);
        heal.AtLeast(nameof(Enemy12Parameter.HealRange), m.Enemy12Param.HealRange, 0f);
        Chance(heal, nameof(Enemy12Parameter.HealPercentage), m.Enemy12Param.HealPercentage);
        // Members from the Count marker upward are refused even when the enum defines them.
        foreach (var item in m.NomalExcludeData.ExcludeTable)
            if (!Enum.IsDefined(item) || item >= ItemType.Count)
                check.Fail("NomalExcludeData.ExcludeTable", $"holds {item}, not an item");

        // Both steps need the type found above. Their results are stored on the template, so
        // spawning a monster does not read the JSON or build the animator again.
        m.Parameters = ReadParameters(m, type, check.Field(nameof(MonsterTemplateR.Controller)));
        m.Animator = CheckClips(m, type, check);
    }

    /// <summary>
    /// SearchRange must be above zero, while the other ranges and times may be zero. ChildLevel
    /// starts at 1.
    /// </summary>
    private static void CheckAi(AIParam a, SettingsCheck check)
    {
        check.Positive(nameof(AIParam.SearchRange), a.SearchRange);
        check.AtLeast(nameof(AIParam.ChaseRange), a.ChaseRange, 0f);
        check.AtLeast(nameof(AIParam.CallCompanionRange), a.CallCompanionRange, 0f);
        check.AtLeast(nameof(AIParam.CallCompanionMax), a.CallCompanionMax, 0);
        check.AtLeast(nameof(AIParam.CompanionForceChaseTime), a.CompanionForceChaseTime, 0f);
        check.AtLeast(nameof(AIParam.SightUpHeight), a.SightUpHeight, 0f);
        check.AtLeast(nameof(AIParam.ChildLevel), a.ChildLevel, 1);
        check.AtLeast("Patrol.PatrolSearchRange", a.Patrol.PatrolSearchRange, 0f);
        check.AtLeast("Patrol.PatrolIdleTime", a.Patrol.PatrolIdleTime, 0f);
        Chance(check, nameof(AIParam.StoicBodyRandomNum), a.StoicBodyRandomNum);
    }

    private static void CheckMovement(WalkEnemyMovementParam m, SettingsCheck check)
    {
        check.Positive(nameof(WalkEnemyMovementParam.DefaultWalkSpeed), m.DefaultWalkSpeed);
        check.Positive(nameof(WalkEnemyMovementParam.WalkSpeed), m.WalkSpeed);
        check.Positive(nameof(WalkEnemyMovementParam.WalkTurnSpeed), m.WalkTurnSpeed);
        check.AtLeast(nameof(WalkEnemyMovementParam.StoppingDistance), m.StoppingDistance, 0f);
        check.AtLeast(nameof(WalkEnemyMovementParam.BeatBackDuration), m.BeatBackDuration, 0f);
        check.AtLeast(nameof(WalkEnemyMovementParam.BeatBackDistance), m.BeatBackDistance, 0f);
        // Exact comparison works here because 1 has an exact float value, whether it is the
        // default or read from the file.
        if (m.RunSpeedRatio != 1f)
            check.Fail(nameof(WalkEnemyMovementParam.RunSpeedRatio), "is the product of the slow-downs at run time and must stay 1 in a template");
    }

    private static void CheckAttack(AttakParam a, SettingsCheck check)
    {
        check.Positive(nameof(AttakParam.AttackRange), a.AttackRange);
        check.AtLeast(nameof(AttakParam.HurtValue), a.HurtValue, 0);
        check.AtLeast(nameof(AttakParam.HurtValue_B), a.HurtValue_B, 0);
        check.AtLeast(nameof(AttakParam.HurtValue_C), a.HurtValue_C, 0);
        // Zero is allowed for all of these. The names travel with the values so that one loop can
        // still report the right field.
        foreach (var (name, value) in new[]
                 {
                     (nameof(AttakParam.HurtDelay), a.HurtDelay), (nameof(AttakParam.AttackInterval), a.AttackInterval),
                     (nameof(AttakParam.AttackIntervalRandom1), a.AttackIntervalRandom1), (nameof(AttakParam.AttackIntervalRandom2), a.AttackIntervalRandom2),
                     (nameof(AttakParam.AttackLogicDelay), a.AttackLogicDelay), (nameof(AttakParam.AttackLogicDelay_B), a.AttackLogicDelay_B),
                     (nameof(AttakParam.CastPreEffectDelay), a.CastPreEffectDelay), (nameof(AttakParam.CastEffectDelay), a.CastEffectDelay),
                     (nameof(AttakParam.CastCriticalEffectDelay), a.CastCriticalEffectDelay), (nameof(AttakParam.TurnSpeed), a.TurnSpeed),
                 })
            check.AtLeast(name, value, 0f);
        Chance(check, nameof(AttakParam.AttackIntervalRandomRate), a.AttackIntervalRandomRate);
        var window = a.Stoic.DurationInPct;
        // Written as a negated whole so that NaN, for which every comparison is false, fails as
        // well. (0.2, 0.6) passes, while (0.6, 0.2) fails because X lies after Y.
        if (!(window.X >= 0f && window.X <= window.Y && window.Y <= 1f))
            check.Fail("Stoic.DurationInPct", $"is ({window.X}, {window.Y}); the stoic window runs from X to Y within 0..1");
        // Tested for every monster type, melee included; only the second bullet may be left at 0.
        if (!IsBullet(a.BulletType))
            check.Fail(nameof(AttakParam.BulletType), $"is {a.BulletType}, not a projectile kind (Bullet_…)");
        if (a.BulletType2 != 0 && !IsBullet(a.BulletType2))
            check.Fail(nameof(AttakParam.BulletType2), $"is {a.BulletType2}, not a projectile kind (Bullet_…) or 0");
        foreach (var (name, mount) in new[]
                 {
                     (nameof(AttakParam.PreAttackMountPoint), a.PreAttackMountPoint), (nameof(AttakParam.AttackMountPoint), a.AttackMountPoint),
                     (nameof(AttakParam.AttackMountPoint_B), a.AttackMountPoint_B), (nameof(AttakParam.AttackMountPoint_Critical), a.AttackMountPoint_Critical),
                 })
            if (mount is < 0 or >= MountPointType.Count)
                check.Fail(name, $"is {mount}, not a mount point");
        if (a.HasSkillParam)
            check.Fail(nameof(AttakParam.HasSkillParam), "is set by the monster types that have a skill, not by a template");
    }

    private static void CheckSkill(SkillParameter s, SettingsCheck check)
    {
        check.AtLeast(nameof(SkillParameter.AttackCount), s.AttackCount, 0);
        check.AtLeast(nameof(SkillParameter.AttackRepeatInterval), s.AttackRepeatInterval, 0f);
        check.AtLeast(nameof(SkillParameter.AttackInterval), s.AttackInterval, 0f);
        check.AtLeast(nameof(SkillParameter.AttackMinRange), s.AttackMinRange, 0f);
        check.AtLeast(nameof(SkillParameter.HurtValue), s.HurtValue, 0);
        // Equal bounds are allowed, and the negated form also catches NaN. The record's defaults,
        // 5 and 10, pass.
        if (!(s.AttackMaxRange >= s.AttackMinRange))
            check.Fail(nameof(SkillParameter.AttackMaxRange), $"is {s.AttackMaxRange}, below AttackMinRange ({s.AttackMinRange})");
        // Only the kind's name is judged here; CheckAgainst later looks for the zone's template.
        if (s.DamageZoneType != 0 && (!Enum.IsDefined(s.DamageZoneType) || !s.DamageZoneType.ToString().StartsWith("DamageZone_", StringComparison.Ordinal)))
            check.Fail(nameof(SkillParameter.DamageZoneType), $"is {s.DamageZoneType}, not a damage-zone kind (DamageZone_…) or 0");
    }

    /// <summary>
    /// The amounts are whole numbers with no upper limit, while the chances must also stay at or
    /// below 1.
    /// </summary>
    private static void CheckDrops(DropParam d, SettingsCheck check)
    {
        foreach (var (name, value) in new[] { (nameof(DropParam.Exp), d.Exp), (nameof(DropParam.Gold), d.Gold), (nameof(DropParam.Hp), d.Hp), (nameof(DropParam.Meat), d.Meat) })
            check.AtLeast(name, value, 0);
        foreach (var (name, value) in new[]
                 {
                     (nameof(DropParam.HpDropChance), d.HpDropChance), (nameof(DropParam.ItemDropChance), d.ItemDropChance),
                     (nameof(DropParam.GuardModeItemDropChance), d.GuardModeItemDropChance), (nameof(DropParam.SkillItemDropChance), d.SkillItemDropChance),
                     (nameof(DropParam.MeatDropChance), d.MeatDropChance), (nameof(DropParam.EquipmentDropChanceR), d.EquipmentDropChanceR),
                 })
            Chance(check, name, value);
    }

    private static void CheckAudio(EnemyAudioParam a, SettingsCheck check)
    {
        // Reflection walks the record's public fields, so a sound field added later is checked
        // without a change here.
        foreach (var field in typeof(EnemyAudioParam).GetFields())
        {
            var value = field.GetValue(a);
            // A field may hold one sound or an array of them, and both are brought to an array. A
            // null array or a field of another type gives an empty one and passes.
            var clips = value as AudioClipType[] ?? (value is AudioClipType one ? [one] : []);
            foreach (var clip in clips)
                if (!Enum.IsDefined(clip))
                    check.Fail(field.Name, $"holds {clip}, not a sound");
        }
    }

    /// <summary>
    /// Recognises a projectile by its enum name, so a new projectile kind must begin with Bullet_
    /// to be accepted in a template.
    /// </summary>
    private static bool IsBullet(ObjectType type) => Enum.IsDefined(type) && type.ToString().StartsWith("Bullet_", StringComparison.Ordinal);

    /// <summary>
    /// Takes fractions: 0.25 is one in four, and 25 fails. The negated test makes NaN fail too.
    /// </summary>
    private static void Chance(SettingsCheck check, string field, float value)
    {
        if (!(value >= 0f && value <= 1f))
            check.Fail(field, $"is {value}; a chance lies between 0 and 1");
    }

    /// <summary>
    /// Matches each JSON property by name to a field of the type's set-up component, converts it to
    /// that field's type and returns the pairs, which ApplyTo later writes into real components.
    /// </summary>
    private static IReadOnlyList<(FieldInfo, object?)> ReadParameters(MonsterTemplateR m, EnemyTypeInfo type, SettingsCheck check)
    {
        var values = new List<(FieldInfo, object?)>();
        // A trial component that belongs to no scene object. It starts with the component's own
        // defaults, so CheckParameters sees the written values together with the defaults of those
        // left out, but it must not count on a GameObject.
        var prototype = (EnemyController)Activator.CreateInstance(type.Controller)!;
        foreach (var property in m.Controller.Properties())
        {
            if (!type.Parameters.TryGetValue(property.Name, out var field))
            {
                var known = type.Parameters.Count == 0 ? "it has none" : "they are " + string.Join(", ", type.Parameters.Keys);
                check.Fail(property.Name, $"is not a parameter of the monster type {type.Name}; {known}");
                continue;
            }
            object? value;
            try
            {
                value = property.Value.ToObject(field.FieldType, Reader);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                // Json.NET appends the path and position to its messages. Cutting at ". Path"
                // keeps just the reason, since the check already names the field.
                check.Fail(property.Name, $"is not a {field.FieldType.Name}: {e.Message.Split(". Path")[0]}");
                continue;
            }
            // Null suits only reference-type fields; a number or an enum has no such value.
            if (value is null && field.FieldType.IsValueType)
                check.Fail(property.Name, "is missing (null)");
            field.SetValue(prototype, value);
            // This one value serves every monster of the kind, which is why ApplyTo hands each
            // component a copy.
            values.Add((field, value));
        }
        // Runs once after the loop, so a rule that compares two parameters finds both set.
        prototype.CheckParameters(check);
        return values;
    }

    /// <summary>
    /// Tests the clips in both directions, then the attack timers against the clip lengths, and
    /// finally builds the animator controller from the clips.
    /// </summary>
    private static AnimatorControllerAsset CheckClips(MonsterTemplateR m, EnemyTypeInfo type, SettingsCheck check)
    {
        var clips = new Dictionary<string, MonsterClip>(StringComparer.Ordinal);
        // The states that must have a clip. A type with no states of its own needs 9 + 2 = 11, and
        // the set merges any state the type lists again.
        var states = TriggerStates.Concat(AttackStates).Concat(type.States).ToHashSet(StringComparer.Ordinal);
        for (var c = 0; c < m.Clips.Count; c++)
        {
            var clip = m.Clips[c];
            var at = check.Element(nameof(MonsterTemplateR.Clips), c);
            // Beyond the shared two, further attack states ("Attack3"…) serve the types that play combos.
            if (!states.Contains(clip.State) && !IsComboAttack(clip.State))
                at.Fail(nameof(MonsterClip.State), $"\"{clip.State}\" is not an animator state of a {type.Name} monster");
            at.Positive(nameof(MonsterClip.Length), clip.Length);
            // The first clip of a name stays in the dictionary, so the timers below are measured
            // against that one.
            if (!clips.TryAdd(clip.State, clip))
                at.Fail(nameof(MonsterClip.State), $"repeats \"{clip.State}\"");
        }
        // The loop above looks for clips without a state; this one looks for states without a
        // clip. Combo attacks are not in the set, so they remain optional.
        foreach (var state in states)
            if (!clips.ContainsKey(state))
                check.Fail(nameof(MonsterTemplateR.Clips), $"has no clip for the state \"{state}\"");

        var attack = check.Field(nameof(MonsterTemplateR.AttackParam));
        var a = m.AttackParam;
        Inside(attack, nameof(AttakParam.AttackLogicDelay), a.AttackLogicDelay, clips["Attack1"]);
        // The tested value comes from LogicDelayB, although a failure is reported under the
        // AttackLogicDelay_B field.
        Inside(attack, nameof(AttakParam.AttackLogicDelay_B), a.LogicDelayB, clips["Attack2"]);
        Inside(attack, nameof(AttakParam.CastEffectDelay), a.CastEffectDelay, clips["Attack1"]);
        // When B's delay is not above zero, the first attack's delay is used, but it is still
        // measured against the second clip. With CastEffectDelay 0.6, B at 0 and an Attack2 of 0.5
        // s this fails, even if Attack1 is long enough.
        Inside(attack, nameof(AttakParam.CastEffectDelay_B), a.CastEffectDelay_B > 0f ? a.CastEffectDelay_B : a.CastEffectDelay, clips["Attack2"]);
        // The clip is accepted only for a type that lists RageAttack among its states, so for the
        // others the rage delay has nothing to be measured against.
        if (clips.TryGetValue("RageAttack", out var rage))
            Inside(check.Field(nameof(MonsterTemplateR.Enemy10Param)), nameof(Enemy10Parameter.RageAttackLogicDelay), m.Enemy10Param.RageAttackLogicDelay, rage);

        try
        {
            // Built once per template; EnemyTemplate gives the same asset to the animator of every
            // monster of the kind.
            return AnimatorControllerAsset.Create(EnemyAnimator.Build(m.Kind.ToString(), m.Clips.Select(c => new EnemyAnimator.Clip(c.State, c.Length, c.Loop))), $"{File} {m.Kind}");
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            check.Fail(nameof(MonsterTemplateR.Clips), e.Message);
            // There is no controller to return at this point, so the exception goes on to the
            // caller.
            throw;
        }
    }

    /// <summary>
    /// Accepts Attack3 to Attack9. Attack1 and Attack2 are already among the required states, and
    /// Attack10 fails on its length. Testing the length first also makes reading the seventh
    /// character valid.
    /// </summary>
    private static bool IsComboAttack(string state) =>
        state.Length == 7 && state.StartsWith("Attack", StringComparison.Ordinal) && state[6] is >= '3' and <= '9';

    /// <summary>
    /// A timer may fall exactly on the clip's end but not after it: for a clip of 0.8 s, 0.8 passes
    /// and 0.9 fails. A later timer would go off once the animation is over.
    /// </summary>
    private static void Inside(SettingsCheck check, string field, float delay, MonsterClip clip)
    {
        if (delay > clip.Length)
            check.Fail(field, $"is {delay} s, after the end of the \"{clip.State}\" clip ({clip.Length} s)");
    }
}
