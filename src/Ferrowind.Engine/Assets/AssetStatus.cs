namespace Ferrowind.Engine.Assets;

/// <summary>Where an asset load stands.</summary>
public enum AssetStatus
{
    /// <summary>Still loading.</summary>
    None,

    Succeeded,

    Failed,
}
