namespace Ferrowind.Game.Entities.Payloads;

/// <summary>A gameplay element being opened.</summary>
public class OpenGpeData
{
    /// <summary>The element opened.</summary>
    public CoreEntity? GpeEntity;

    /// <summary>Who opened it.</summary>
    public CoreEntity? UserEntity;

    public uint UniqueId;
    public bool IsUsed;
    public bool IsOpenedOnce;
}
