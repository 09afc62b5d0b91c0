namespace Ferrowind.Game.Ui.Localization;

/// <summary>The outline looks of rich-text labels, one label material per language each.</summary>
public enum LocFontMaterialType
{
    BlackOutLineShadow = 0,
    BlackOutLine = 1,
    WhiteOutLine = 2,
    NoOutLine = 3,
}
