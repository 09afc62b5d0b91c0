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

/// <summary>The outline looks of rich-text labels, one label material per language each.</summary>
public enum LocFontMaterialType
{
    BlackOutLineShadow = 0,
    BlackOutLine = 1,
    WhiteOutLine = 2,
    NoOutLine = 3,
}
