namespace Ferrowind.Engine.Device;

/// <summary>The language the player's system is set to.</summary>
public interface ISystemLocale
{
    SystemLanguage SystemLanguage { get; }
}
