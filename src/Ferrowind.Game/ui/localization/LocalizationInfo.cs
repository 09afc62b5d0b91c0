namespace Ferrowind.Game.Ui.Localization;

/// <summary>One row of the localisation table: a text per language.</summary>
public sealed class LocalizationInfo
{
    /// <summary>The row's texts, indexed by <see cref="GameLanguage"/>; five entries.</summary>
    public string[] LanguageTextArray = new string[(int)GameLanguage.Count];
}
