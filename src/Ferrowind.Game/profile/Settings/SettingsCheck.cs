/*
 * Gives settings types a shared set of value tests that end in Fail, which throws, so the first
 * failure stops the checking and later ones go unreported. A check is immutable: Field and Element
 * return a new one with a longer path prefix for nested values.
 */
namespace Ferrowind.Game.Profile.Settings;

/// <summary>Checks of authored values; each failure names the asset and the field's path inside it.</summary>
public sealed class SettingsCheck
{
    private readonly string prefix;

    public SettingsCheck(string asset, string prefix = "")
    {
        Asset = asset;
        this.prefix = prefix;
    }

    public string Asset { get; }

    public SettingsCheck Field(string name) => new(Asset, Path(name));

    public SettingsCheck Element(string name, int index) => new(Asset, Path($"{name}[{index}]"));

    /// <summary>
    /// Always throws, so code after a failed test may rely on the tested condition.
    /// </summary>
    public void Fail(string field, string problem) => throw new SettingsException(Asset, Path(field), problem);

    public void AtLeast(string field, int value, int min)
    {
        if (value < min) Fail(field, $"must be at least {min} (is {value})");
    }

    public void AtLeast(string field, float value, float min)
    {
        // Negated so that NaN, which compares false with everything, fails too; value < min would
        // let it through.
        if (!(value >= min)) Fail(field, $"must be at least {min} (is {value})");
    }

    public void Positive(string field, float value)
    {
        if (!(value > 0f)) Fail(field, $"must be above 0 (is {value})");
    }

    public void NotNull(string field, object? value)
    {
        if (value is null) Fail(field, "is missing");
    }

    public void NotEmpty<T>(string field, IReadOnlyCollection<T>? items)
    {
        if (items is null || items.Count == 0) Fail(field, "must hold at least one entry");
    }

    public void InRange(string field, int value, int count)
    {
        // The upper bound is exclusive: count 3 accepts 0, 1 and 2.
        if (value < 0 || value >= count) Fail(field, $"must lie in 0..{count - 1} (is {value})");
    }

    /// <summary>Maps keyed by these entries are built later; two entries for one key are an authoring error.</summary>
    public void UniqueKeys<T, TKey>(string field, IReadOnlyList<T>? items, Func<T, TKey> key)
        where TKey : notnull
    {
        if (items is null) return;
        var seen = new HashSet<TKey>();
        for (var i = 0; i < items.Count; i++)
            if (!seen.Add(key(items[i]))) Fail($"{field}[{i}]", $"repeats the key {key(items[i])}");
    }

    /// <summary>
    /// Prefix "Markers[2]" and field "DurationTime" give "Markers[2].DurationTime".
    /// </summary>
    private string Path(string field) => prefix.Length == 0 ? field : $"{prefix}.{field}";
}
