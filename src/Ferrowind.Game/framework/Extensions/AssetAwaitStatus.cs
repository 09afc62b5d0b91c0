namespace Ferrowind.Game.Framework.Extensions;

public enum AssetAwaitStatus
{
    Pending = 0,
    Succeeded = 1,
}
