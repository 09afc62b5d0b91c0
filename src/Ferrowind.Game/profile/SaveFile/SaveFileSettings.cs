using System.Text;
using Ferrowind.Game.Profile.Settings;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.SaveFile;

/// <summary>
/// How the save file is enciphered: on or off, the two 16-character key halves and the reordering of the
/// key's 32 bytes. Key material lives in this data file only and is never logged or shown.
/// </summary>
public sealed class SaveFileSettings : ISettingsAsset
{
    public const string File = "settings/save-file.json";

    [JsonProperty] private bool _usingEncrypt = true;
    [JsonProperty] private string _encrypt16ByteFirstKey = "";
    [JsonProperty] private string _encrypt16ByteSecondKey = "";
    [JsonProperty] private int[] _keyByteOrder = Array.Empty<int>();

    [JsonIgnore]
    public bool UsingEncrypt => _usingEncrypt;

    /// <summary>Settings with the given material, for tests and tools.</summary>
    public static SaveFileSettings Create(bool usingEncrypt, string firstKey, string secondKey, int[] keyByteOrder)
    {
        var settings = new SaveFileSettings
        {
            _usingEncrypt = usingEncrypt,
            _encrypt16ByteFirstKey = firstKey,
            _encrypt16ByteSecondKey = secondKey,
            _keyByteOrder = keyByteOrder,
        };
        settings.Validate(new SettingsCheck("(save-file settings)"));
        return settings;
    }

    /// <summary>The key text: both halves, first then second.</summary>
    internal string KeyText => _encrypt16ByteFirstKey + _encrypt16ByteSecondKey;

    /// <summary>The 32 key bytes: byte i is byte <c>order[i]</c> of the key text's UTF-8.</summary>
    internal byte[] KeyBytes(string keyText)
    {
        var source = Encoding.UTF8.GetBytes(keyText);
        var key = new byte[_keyByteOrder.Length];
        for (var i = 0; i < key.Length; i++) key[i] = source[_keyByteOrder[i]];
        return key;
    }

    // Failure messages name the field and the rule, never the value.
    public void Validate(SettingsCheck check)
    {
        CheckHalf(check, nameof(_encrypt16ByteFirstKey), _encrypt16ByteFirstKey);
        CheckHalf(check, nameof(_encrypt16ByteSecondKey), _encrypt16ByteSecondKey);
        if (_keyByteOrder is null || _keyByteOrder.Length != 32 || _keyByteOrder.Distinct().Count() != 32 || _keyByteOrder.Any(x => x is < 0 or > 31))
            check.Fail(nameof(_keyByteOrder), "must list each of the positions 0 to 31 exactly once");
    }

    private static void CheckHalf(SettingsCheck check, string field, string? half)
    {
        if (half is null || half.Length != 16 || half.Any(c => c is < ' ' or > '~'))
            check.Fail(field, "must be 16 printable ASCII characters");
    }
}
