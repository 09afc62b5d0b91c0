/*
 * Keeps preferences as strings in a dictionary and counts each set, so tests can tell whether a
 * value was written again; deletions and Save leave the count alone.
 */
using Ferrowind.Engine.Device;

namespace Ferrowind.Tests.Game.Ui.FrontEnd;

/// <summary>Preferences in memory that count their writes.</summary>
public sealed class CountingPrefs : IPlayerPrefs
{
    private readonly Dictionary<string, string> _values = new();

    public int Writes { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        Writes++;
        _values[key] = value;
    }

    /// <summary>
    /// A missing key gives TryParse a null, which fails like non-numeric text, so both return the
    /// default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => int.TryParse(_values.GetValueOrDefault(key), out var v) ? v : defaultValue;

    /// <summary>
    /// Goes through SetString, so one integer set counts as one write.
    /// </summary>
    public void SetInt(string key, int value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save()
    {
    }
}
