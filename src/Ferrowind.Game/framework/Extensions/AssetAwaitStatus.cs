namespace Ferrowind.Game.Framework.Extensions;

public enum AssetAwaitStatus
{
    Pending = 0,
    Succeeded = 1,

    /// <summary>The load failed: taking the result raises the handle's error.</summary>
    Faulted = 2,
}
