using Ferrowind.Engine.Curves;
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>
/// Tuning of every run item: one record per item, the stacking limit, the anger decay of active items, the
/// effect durations and the level scaling of active-item damage. Read-only once loaded.
/// </summary>
public sealed partial class ItemSettings : ISettingsAsset
{
    /// <summary>Level step of <see cref="CalculateValue"/>.</summary>
    public const float DEGREE = 0.1f;

    [JsonProperty] private int _maxItemLevel = 4;
    [JsonProperty] private List<ItemAttribute> _itemAttributes = new();

    /// <summary>While an active item's anger is full, one point is lost per this many seconds.</summary>
    public float MaxDecayDuration = 10f;

    /// <summary>After each anger gain, decay waits this long before it resumes.</summary>
    public float DecayInterval = 10f;

    [JsonProperty("DecayCurve")] private AnimationCurveData _decayCurve = new() { Keys = { new[] { 0f, 1f }, new[] { 1f, 1f } } };
    private AnimationCurve? decayCurve;

    /// <summary>Scale of <see cref="DecayCurve"/>: a step lasts curve value times this.</summary>
    public float MaxDecayDeltaDuration = 2f;

    /// <summary>Copies of one item up to which the ordinary per-copy additions apply.</summary>
    [JsonIgnore]
    public int MaxItemLevel => _maxItemLevel;

    /// <summary>Shape of the per-step decay durations, over t in 0..1.</summary>
    [JsonIgnore]
    public AnimationCurve DecayCurve => decayCurve ??= _decayCurve.ToCurve("DecayCurve");

    [JsonIgnore]
    public IReadOnlyList<ItemAttribute> ItemAttributes => _itemAttributes;

    /// <summary>The first duration entry for the item; later entries for the same item are never used.</summary>
    public ItemAttribute? GetItemInfo(ItemType itemType)
    {
        foreach (var entry in _itemAttributes)
            if (entry.ItemType == itemType) return entry;
        return null;
    }

    /// <summary>base × (1 + 0.1 × (level − 1))^ratio, in single precision.</summary>
    public static float CalculateValue(float baseValue, int level, float ratio)
    {
        var step = (float)(level - 1) * DEGREE + 1f;
        return MathF.Pow(step, ratio) * baseValue;
    }

    /// <summary>
    /// A passive item's value for <paramref name="copies"/> copies: the first copy's value, the addition for
    /// each further copy up to <see cref="MaxItemLevel"/>, the over-limit addition for each copy beyond it.
    /// </summary>
    public float StackValue(float first, float addition, float overLimit, int copies)
        => first + addition * (Math.Min(copies, _maxItemLevel) - 1) + overLimit * Math.Max(0, copies - _maxItemLevel);

    /// <summary>An active item counts at most its record's <c>MaxLevel</c> copies.</summary>
    public static int CountedCopies(Ferrowind.Game.Profile.Settings.ItemAttributes.ItemAttribute_ActiveItem record, int copies)
        => Math.Min(copies, record.MaxLevel);

    public void Validate(SettingsCheck check)
    {
        check.AtLeast("_maxItemLevel", _maxItemLevel, 1);
        check.AtLeast(nameof(MaxDecayDuration), MaxDecayDuration, 0f);
        check.AtLeast(nameof(DecayInterval), DecayInterval, 0f);
        check.AtLeast(nameof(MaxDecayDeltaDuration), MaxDecayDeltaDuration, 0f);
        try
        {
            decayCurve = _decayCurve.ToCurve(nameof(DecayCurve));
        }
        catch (InvalidDataException e)
        {
            check.Fail(nameof(DecayCurve), e.Message);
        }

        for (var i = 0; i < _itemAttributes.Count; i++)
            check.AtLeast($"_itemAttributes[{i}]._effectiveDuration", _itemAttributes[i].EffectiveDuration, 0f);
        ValidateActiveItems(check);
    }
}
