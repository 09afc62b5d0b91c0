namespace Ferrowind.Game.Ui.Localization;

/// <summary>The localisation table and the language used when the system's is neither Korean nor simplified Chinese.</summary>
public sealed class LocalizationSetting
{
    public GameLanguage DefaultLanguage = GameLanguage.English;

    public DictionaryLocalize LocalizationMap = new();

    /// <summary>Where the table was authored from; the game does not read it.</summary>
    public string _excelFilePath = "";

    public string _sheetName = "Localization";
}
