using Ferrowind.Engine.Assets;
using Ferrowind.Game.Entities.Catalogues;
using Ferrowind.Game.Ui.Localization;
using Newtonsoft.Json;

namespace Ferrowind.Game.Profile.Settings.Meta;

/// <summary>
/// The pictures and texts of one hero: its profile (a format text, {0} to {3}), its name and title, and per skill
/// slot, in the order A, B, C, D, the icon, name, description and the in-run description whose {0} is the damage.
/// </summary>
public sealed class HeroInfo
{
    public const int SkillSlots = 4;

    /// <summary>The hero category; record k of the table must name the category whose value is k.</summary>
    public HeroCategory Hero;

    public LocalizeText HeroProfile = new();

    /// <summary>The hero's name and title, drawn as lettering where the pictures are missing.</summary>
    public LocalizeText HeroName = new();
    public LocalizeText GodName = new();

    /// <summary>Sprite names of the skill icons, painted into the hero table's atlas.</summary>
    [JsonProperty("HeroSkillIcon")] public string[] HeroSkillIconNames = new string[SkillSlots];

    public LocalizeText[] HeroSkillName = NewTexts();
    public LocalizeText[] HeroSkillDescription = NewTexts();
    public LocalizeText[] HeroSkillDescriptionInGame = NewTexts();
    public LocalizeText[] HeroSkillVariationDescriptions = NewTexts();

    [JsonIgnore] public LocalizeImage HeroNameLocalizeImages = new();
    [JsonIgnore] public LocalizeImage GodNameLocalizeImages = new();
    [JsonIgnore] public LocalizeImage HeroAttributeInfo = new();

    /// <summary>The skill icons, slot A to D, painted when the table is first asked for.</summary>
    [JsonIgnore]
    public Sprite?[] HeroSkillIcon { get; internal set; } = new Sprite?[SkillSlots];

    private static LocalizeText[] NewTexts()
    {
        var texts = new LocalizeText[SkillSlots];
        for (var i = 0; i < texts.Length; i++) texts[i] = new LocalizeText();
        return texts;
    }
}
