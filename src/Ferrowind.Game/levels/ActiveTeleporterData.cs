namespace Ferrowind.Game.Levels;

/// <summary>A teleporter being activated.</summary>
public class ActiveTeleporterData
{
    /// <summary>The source teleporter.</summary>
    public TeleporterId Id;
}
