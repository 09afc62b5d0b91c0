using Ferrowind.Game.Heroes;
using Ferrowind.Game.Profile.Settings;
using Ferrowind.Game.Profile.Settings.Meta;
using Ferrowind.Game.Ui.Localization;

namespace Ferrowind.Game.Ui.Frontend;

/// <summary>
/// What the desktop front end reads of the game's content: the texts, the heroes' pictures and texts, the items'
/// pictures and texts (the keepsakes on the hero info panel) and the heroes' figures (their attribute charts).
/// Any part may be missing; the panels that need it then show their fallback texts or nothing.
/// </summary>
public sealed record FrontEndContent(
    LocalizationSetting? Texts = null,
    HeroInfoSetting? HeroInfo = null,
    ItemDisplaySettings? Items = null,
    HeroSetting? Heroes = null)
{
    /// <summary>Reads the four files of a content folder (each checked as it loads).</summary>
    public static FrontEndContent Load(string contentRoot)
    {
        var loader = new SettingsLoader(contentRoot);
        return new FrontEndContent(
            LocalizationFile.Load(contentRoot),
            loader.Load<HeroInfoSetting>(HeroInfoSetting.File),
            loader.Load<ItemDisplaySettings>(ItemDisplaySettings.File),
            loader.Load<HeroSetting>(HeroSetting.File));
    }
}
