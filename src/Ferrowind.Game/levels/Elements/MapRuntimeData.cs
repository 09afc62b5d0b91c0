namespace Ferrowind.Game.Levels.Elements;

/// <summary>Which maps and templates were played and chosen; nothing reads or writes it yet.</summary>
public sealed class MapRuntimeData
{
    public List<Guid>? LastTimePlayedMaps;

    public List<Guid>? ThisTimePlayedMaps;

    /// <summary>Times each template was chosen.</summary>
    public Dictionary<Guid, int>? MapTemplateChosenTimes;

    /// <summary>Times each template was passed over.</summary>
    public Dictionary<Guid, int>? MapTemplateIgnoreTimes;

    public Guid CurrentLevelId;

    public List<int> CurrentTemplateIndices = new();
}
