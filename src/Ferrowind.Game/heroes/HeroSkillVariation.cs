/*
 * Holds a hero's skill progress, where a point pays for a level through TrySkillUpgrade or, once
 * the skill is at its top level, for a new variation through TryToVariate. Variation changes go
 * through SetSkillVariation, which stores the value, writes the four mirrored slots to an enabled
 * entity and posts a message. Update works the other way and pulls the entity's bytes in when they
 * differ from the local ones. Configure replaces the data that the level, ratio and variation
 * methods read, so it belongs before them.
 */
using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;
using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Entities.Payloads;
using Ferrowind.Game.Framework.Messaging;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Posted when a held point buys a level; a forced level posts nothing.
/// </summary>
public sealed class SkillUpgradeData
{
    public SkillType SkillType;
}

public sealed class VariateSkillData
{
    /// <summary>
    /// Null when the component finds no hero or the hero has no entity.
    /// </summary>
    public CoreEntity? Entity;
    public HeroCategory Hero;
    public SkillType SkillType;
    public SkillVariationType VariationType;
}

/// <summary>
/// A hero's skill points, skill levels and variations; the variations of skills A to D are mirrored into the
/// hero's Core entity, and the entity's copy wins when the two differ.
/// </summary>
public class HeroSkillVariation : Behaviour
{
    private int _skillItemCount;
    /// <summary>
    /// Indexed by SkillType; slots 1 to 4 are the mirrored ones, so byte i of the entity's array
    /// belongs to slot i + 1.
    /// </summary>
    private readonly SkillVariationType[] _heroSkillVariationContainer = new SkillVariationType[(int)SkillType.Count];
    /// <summary>
    /// Select builds a separate object for each skill, so raising one skill's level leaves the
    /// others alone.
    /// </summary>
    private SkillParamData[] _skillVariationParamDatas = Enumerable.Range(0, (int)SkillType.Count).Select(_ => new SkillParamData()).ToArray();
    private SkillVariationExtraParamData _skillVariationExtraParamData = new();
    private Hero? _thisHero;
    /// <summary>
    /// Scratch buffer for the comparison in Update, reused each frame and not handed to the entity.
    /// </summary>
    private readonly byte[] _mirror = new byte[4];

    public int SkillItemCount => _skillItemCount;

    public SkillVariationExtraParamData ExtraParam => _skillVariationExtraParamData;

    /// <summary>Takes authored level data (8 entries, by skill) and extra values; levels start at 0.</summary>
    public void Configure(IReadOnlyList<SkillParamData> datas, SkillVariationExtraParamData extra)
    {
        // Short input is padded with default data and surplus entries are dropped, so each
        // SkillType below Count stays a valid index.
        _skillVariationParamDatas = Enumerable.Range(0, (int)SkillType.Count)
            .Select(i => i < datas.Count ? datas[i] : new SkillParamData()).ToArray();
        _skillVariationExtraParamData = extra;
    }

    protected override void Start() => _thisHero = GetComponent<Hero>();

    /// <summary>
    /// Looked up on demand because a caller may set a variation before Start has run.
    /// </summary>
    private Hero? ThisHero => _thisHero ??= GetComponent<Hero>();

    public int GetSkillLevel(SkillType skill) => _skillVariationParamDatas[(int)skill].HurtValueLevel;

    /// <summary>
    /// The top level equals the number of ratios, not the last index: with 3 ratios, levels run
    /// from 0 to 3.
    /// </summary>
    public int GetSkillMaxLevel(SkillType skill) => _skillVariationParamDatas[(int)skill].HurtValueRatios.Length;

    public SkillVariationType GetSkillVariation(SkillType skill) => _heroSkillVariationContainer[(int)skill];

    public void SetSkillVariation(SkillType skill, SkillVariationType variation, bool notify = true)
    {
        _heroSkillVariationContainer[(int)skill] = variation;
        var entity = ThisHero?.Entity;
        if (entity is { isEnabled: true })
        {
            // A new array is needed on each call: SetSkillVariations may still be reading the
            // entity's own array while this one replaces it.
            var types = new byte[4];
            for (var i = 0; i < 4; i++)
                types[i] = (byte)_heroSkillVariationContainer[i + 1];
            entity.ReplaceSkillVariationType(types);
        }
        // Posted even when there is no enabled entity to write to; without a hero the category
        // falls back to Hero_A.
        MessageCenter.Instance.PostMessage(LogicMessageType.VariateSkill, new VariateSkillData
        {
            Entity = entity,
            Hero = ThisHero?.Attribute.HeroCategory ?? HeroCategory.Hero_A,
            SkillType = skill,
            VariationType = variation,
        });
    }

    /// <summary>
    /// Takes the bytes in slot order from 1 and ignores those past the last skill. Each byte makes
    /// its own SetSkillVariation call, so four bytes post four messages, changed or not.
    /// </summary>
    public void SetSkillVariations(byte[] types)
    {
        for (var i = 0; i < types.Length && i + 1 < (int)SkillType.Count; i++)
            SetSkillVariation((SkillType)(i + 1), (SkillVariationType)types[i]);
    }

    /// <summary>1 + the ratio of the level (−1: the current one); the last ratio at the maximum level; 1 beyond.</summary>
    public float GetSkillHurtRatio(SkillType skill, int level = -1)
    {
        var data = _skillVariationParamDatas[(int)skill];
        if (level < 0)
            level = data.HurtValueLevel;
        var n = data.HurtValueRatios.Length;
        // With ratios 0.1 and 0.2, level 0 gives 1.1, level 1 gives 1.2, level 2 (the top) gives
        // 1.2 again and level 3 gives 1.
        if (level < n)
            return 1f + data.HurtValueRatios[level];
        return level == n && n >= 1 ? 1f + data.HurtValueRatios[n - 1] : 1f;
    }

    /// <summary>
    /// False when the skill's data has no entry for its current variation.
    /// </summary>
    public bool TryGetSkillVariationInfo(SkillType skill, out SkillVariationInfo? info) =>
        _skillVariationParamDatas[(int)skill].DictionarySkillVariationInfo.TryGetValue(GetSkillVariation(skill), out info);

    /// <summary>Raises the skill a level for a held point; a forced level (0 or more) is set as it stands.</summary>
    public bool TrySkillUpgrade(SkillType skill, int forcedLevel = -1)
    {
        var data = _skillVariationParamDatas[(int)skill];
        // The forced path spends no point, posts no message and does not compare the level with
        // the maximum.
        if (forcedLevel >= 0)
        {
            data.HurtValueLevel = forcedLevel;
            return true;
        }
        if (data.HurtValueLevel >= data.HurtValueRatios.Length || _skillItemCount < 1)
            return false;
        // Level and points are both updated before the message goes out, so a listener that reads
        // them back sees the new values.
        data.HurtValueLevel++;
        _skillItemCount--;
        MessageCenter.Instance.PostMessage(LogicMessageType.SkillUpgrade, new SkillUpgradeData { SkillType = skill });
        return true;
    }

    /// <summary>
    /// True only at exactly the top level, and only if there is more than one allowed variation to
    /// choose from.
    /// </summary>
    public bool NeedVariation(SkillType skill)
    {
        var data = _skillVariationParamDatas[(int)skill];
        return data.HurtValueLevel == data.HurtValueRatios.Length && data.AllowVariations.Length > 1;
    }

    /// <summary>Spends a held point on another allowed variation; a skill at Variation_B never changes again.</summary>
    public bool TryToVariate(SkillType skill)
    {
        if (!NeedVariation(skill) || _skillItemCount < 1 || GetSkillVariation(skill) == SkillVariationType.Variation_B)
            return false;
        SetSkillVariation(skill, RandomType(skill));
        _skillItemCount--;
        return true;
    }

    /// <summary>A variation other than the current one, drawn uniformly over every other allowed one.</summary>
    public SkillVariationType RandomType(SkillType skill)
    {
        var candidates = _skillVariationParamDatas[(int)skill].AllowVariations.ToList();
        // Removing the current variation does nothing if it is not in the allowed list; the draw
        // then covers the whole list. ToList made a copy, so the authored data is untouched.
        candidates.Remove(GetSkillVariation(skill));
        if (candidates.Count == 0)
            return GetSkillVariation(skill);
        return candidates[Ferrowind.Engine.Mathematics.EngineRandom.Range(0, candidates.Count)];
    }

    /// <summary>
    /// The first point is kept; with one already held, the count stays and the new point is spawned
    /// in the world instead.
    /// </summary>
    public void TryToPickUpSkillItem()
    {
        if (_skillItemCount < 1)
            PickUpSkillItem();
        else
            DropSkillItem();
    }

    /// <summary>
    /// Adds a point without checking the limit of one; TryToPickUpSkillItem makes that check.
    /// </summary>
    public void PickUpSkillItem()
    {
        _skillItemCount++;
        MessageCenter.Instance.PostMessage(LogicMessageType.PickUpSkillItem, null);
    }

    /// <summary>A hero holds one point at most: a further one goes back on the ground at the main hero's feet.</summary>
    public void DropSkillItem()
    {
        var main = Ferrowind.Game.Framework.Hub.WorldManager.Instance.HeroDirector?.GetMainHero();
        // The point is spawned only for a living main hero, who need not be the hero this
        // component sits on.
        if (main is null || main.ActorStatus != ActorStatus.Alive)
            return;
        MessageCenter.Instance.PostMessage(LogicMessageType.TryToSpawnActor, new SpawnActorData
        {
#pragma warning disable CS0612, CS0618 // the skill-point pickup is still how a spare point goes back to the ground
            ObjectType = ObjectType.Item_SkillPoint,
#pragma warning restore CS0612, CS0618
            ActorType = ActorType.Gpe,
            Position = main.GetLogicPosition(),
            Rotation = System.Numerics.Quaternion.Identity,
            OwnerEntity = main.Entity,
        });
    }

    /// <summary>
    /// Clears the points only; levels and variations stay.
    /// </summary>
    public void ResetLogic() => _skillItemCount = 0;

    protected override void Update()
    {
        var entity = ThisHero?.Entity;
        // The component flag has to be tested before skillVariationType is read below.
        if (entity is not { isEnabled: true, hasSkillVariationType: true })
            return;
        for (var i = 0; i < 4; i++)
            _mirror[i] = (byte)_heroSkillVariationContainer[i + 1];
        var types = entity.skillVariationType.Types;
        // If the local slots are 0,0,0,0 and the entity holds 1,0,2,0, all four are set again and
        // the entity ends at 1,0,2,0, so the next frame finds no difference.
        if (types is not null && !types.AsSpan().SequenceEqual(_mirror))
            SetSkillVariations(types);
    }
}
