namespace Ferrowind.Engine.Device;

/// <summary>Small values kept by key between runs: text and whole numbers.</summary>
public interface IPlayerPrefs
{
    bool HasKey(string key);

    /// <summary>The text under the key, or <paramref name="defaultValue"/> when the key is missing or holds a number.</summary>
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>The number under the key, or <paramref name="defaultValue"/> when the key is missing or holds text.</summary>
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change to disk.</summary>
    void Save();
}
