namespace Ferrowind.Game.Ui.Localization;

/// <summary>The languages the texts come in; the numbers index every per-language array.</summary>
public enum GameLanguage
{
    ChineseSimplified = 0,
    ChineseTraditional = 1,
    English = 2,
    Japanese = 3,
    Korean = 4,
    Count = 5,
}
