/*
 * Exposes loaded world settings through virtual methods that a subclass can override. The two
 * faction tables are authored as arrays indexed by bit position; GetHostile and GetFriendly each
 * turn their own array into a dictionary on the first call and answer from it afterwards.
 * Difficulty is the one value that can be changed here at run time, through the GameDifficulty
 * overload that takes a byte.
 */
using Ferrowind.Game.Entities;
using Ferrowind.Game.Framework.Core;
using Ferrowind.Game.Framework.Extensions;
using Ferrowind.Game.Framework.Logging;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings;

/// <summary>The world's settings: the active range around the heroes, a log filter, the difficulty and faction tables.</summary>
public class GameSettings : ReloadableScriptObject, IConfig, ILoggerSettings, ISettingsAsset
{
    [JsonProperty] private float _recycleRadius = 30f;
    [JsonProperty] private float _recycleUpdateDistance = 5f;
    [JsonProperty] private LogType _debugFilterType = default;
    [JsonProperty] private byte _gameDifficulty = 0;
    [JsonProperty] private FactionType[] _factionHostileRelationship = Array.Empty<FactionType>();
    [JsonProperty] private FactionType[] _factionFriendlyRelationship = Array.Empty<FactionType>();
    /// <summary>
    /// Both maps are caches, null until first needed; a later change to the arrays does not reach a
    /// map already built.
    /// </summary>
    private Dictionary<FactionType, FactionType>? _factionHostileDict;
    private Dictionary<FactionType, FactionType>? _factionFriendlyDict;

    [JsonIgnore]
    public LogType DebugFilterType => _debugFilterType;

    /// <summary>The faction hostile to the given one; none when the table says nothing.</summary>
    public virtual FactionType GetHostile(FactionType faction)
    {
        if (_factionHostileDict is null) RefreshFactionRelationship(_factionHostileRelationship, ref _factionHostileDict);
        // The lookup matches the exact value, so a combination such as 3 has no entry of its own
        // and yields the default faction.
        return _factionHostileDict!.GetValueOrDefault(faction);
    }

    public virtual FactionType GetFriendly(FactionType faction)
    {
        if (_factionFriendlyDict is null) RefreshFactionRelationship(_factionFriendlyRelationship, ref _factionFriendlyDict);
        return _factionFriendlyDict!.GetValueOrDefault(faction);
    }

    public virtual float RecycleRadius() => _recycleRadius;

    public virtual float RecycleUpdateDistance() => _recycleUpdateDistance;

    /// <summary>0 is normal.</summary>
    public virtual byte GameDifficulty() => _gameDifficulty;

    /// <summary>
    /// Changes just this instance in memory; nothing is written back to the settings file here.
    /// </summary>
    public virtual void GameDifficulty(byte difficulty) => _gameDifficulty = difficulty;

    /// <summary>Entry i of the table is the value for the faction 1 &lt;&lt; i.</summary>
    public static void RefreshFactionRelationship(FactionType[] table, ref Dictionary<FactionType, FactionType>? map)
    {
        // A new map replaces the old one, so no stale entries survive a second call.
        map = new Dictionary<FactionType, FactionType>(table.Length);
        // The index becomes a single bit: entry 0 is stored under 1, entry 3 under 8.
        for (var i = 0; i < table.Length; i++) map[(FactionType)(1 << i)] = table[i];
    }

    public void Validate(SettingsCheck check)
    {
        check.AtLeast(nameof(_recycleRadius), _recycleRadius, 0f);
        check.AtLeast(nameof(_recycleUpdateDistance), _recycleUpdateDistance, 0f);
        // Eight entries cover the bits 1 to 128; a shorter or empty table passes, and factions
        // beyond its end get the default.
        if (_factionHostileRelationship.Length > 8) check.Fail(nameof(_factionHostileRelationship), "has more entries than there are factions");
        if (_factionFriendlyRelationship.Length > 8) check.Fail(nameof(_factionFriendlyRelationship), "has more entries than there are factions");
    }
}
