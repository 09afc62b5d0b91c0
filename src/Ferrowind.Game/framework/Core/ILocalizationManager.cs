namespace Ferrowind.Game.Framework.Core;

/// <summary>The text lookup of the localization manager, as the loggers and interface code use it.</summary>
public interface ILocalizationManager
{
    /// <summary>The text of a localization id in the current language.</summary>
    string GetLocalizeText(int id);
}
