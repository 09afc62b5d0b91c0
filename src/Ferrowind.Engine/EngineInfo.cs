namespace Ferrowind.Engine;

/// <summary>Fixed facts about the engine layer.</summary>
public static class EngineInfo
{
    /// <summary>The product name the device layer reports and the save file is named after.</summary>
    public const string ProductName = "Ferrowind";
}
