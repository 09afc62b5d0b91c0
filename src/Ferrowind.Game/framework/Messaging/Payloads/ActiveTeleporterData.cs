using Ferrowind.Game.Levels;

namespace Ferrowind.Game.Framework.Messaging.Payloads;

/// <summary>A teleporter being activated.</summary>
public class ActiveTeleporterData
{
    /// <summary>The source teleporter.</summary>
    public TeleporterId Id;
}
