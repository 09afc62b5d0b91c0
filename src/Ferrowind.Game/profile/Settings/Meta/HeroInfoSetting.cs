using Ferrowind.Engine.Interface;
using Ferrowind.Engine.Rendering;
using Ferrowind.Game.Entities.Catalogues;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>
/// The pictures and texts the interface shows for each hero, one record per category in order (record k belongs
/// to the category whose value is k). The skill icons are painted when a record is first asked for: a badge in
/// the hero's colour with the motif of the skill slot.
/// </summary>
public sealed class HeroInfoSetting : ISettingsAsset
{
    public const string File = "settings/hero-info.json";

    [JsonProperty("Heroes")] private HeroInfo[] _heroInfoMap = [];

    [JsonIgnore] private bool _painted;

    [JsonIgnore]
    public int Count => _heroInfoMap.Length;

    /// <summary>The record of the hero category, or null for a category beyond the table.</summary>
    public HeroInfo? GetHeroInfo(HeroCategory category)
    {
        var index = (int)category;
        if (index < 0 || index >= _heroInfoMap.Length) return null;
        if (!_painted) Paint();
        return _heroInfoMap[index];
    }

    /// <summary>Drops the resolved profile text of every record.</summary>
    public void ResetTextLocalization()
    {
        foreach (var info in _heroInfoMap) info.HeroProfile.ResetCache();
    }

    public void Validate(SettingsCheck check)
    {
        for (var i = 0; i < _heroInfoMap.Length; i++)
        {
            var info = _heroInfoMap[i];
            var at = check.Element("Heroes", i);
            at.NotNull("", info);
            if ((int)info.Hero != i) at.Fail(nameof(HeroInfo.Hero), $"record {i} must be the hero category of value {i} (is {info.Hero})");
            Four(at, "HeroSkillIcon", info.HeroSkillIconNames.Length);
            Four(at, nameof(HeroInfo.HeroSkillName), info.HeroSkillName.Length);
            Four(at, nameof(HeroInfo.HeroSkillDescription), info.HeroSkillDescription.Length);
            Four(at, nameof(HeroInfo.HeroSkillDescriptionInGame), info.HeroSkillDescriptionInGame.Length);
        }
    }

    private static void Four(SettingsCheck check, string field, int length)
    {
        if (length != HeroInfo.SkillSlots) check.Fail(field, $"must hold {HeroInfo.SkillSlots} entries, skill A to D (holds {length})");
    }

    private static readonly IconMotif[] SlotMotifs = [IconMotif.Sword, IconMotif.Bolt, IconMotif.Boot, IconMotif.Star];
    private static readonly Color[] HeroColours =
    [
        new(0.2f, 0.45f, 0.25f), new(0.25f, 0.3f, 0.55f), new(0.55f, 0.25f, 0.2f), new(0.4f, 0.25f, 0.55f), new(0.2f, 0.45f, 0.5f),
    ];

    private void Paint()
    {
        _painted = true;
        var builder = new IconAtlasBuilder("hero-skills");
        for (var h = 0; h < _heroInfoMap.Length; h++)
        for (var s = 0; s < HeroInfo.SkillSlots; s++)
            if (_heroInfoMap[h].HeroSkillIconNames[s] is { Length: > 0 } name)
                builder.Add(name, new IconRecipe(IconBadge.Circle, HeroColours[h % HeroColours.Length], SlotMotifs[s], new Color(1f, 0.95f, 0.75f), ((char)('A' + s)).ToString(), Color.White));
        var atlas = builder.Build();
        foreach (var info in _heroInfoMap)
            for (var s = 0; s < HeroInfo.SkillSlots; s++)
                info.HeroSkillIcon[s] = atlas.GetSprite(info.HeroSkillIconNames[s]);
    }
}
