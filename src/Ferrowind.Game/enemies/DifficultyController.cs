namespace Ferrowind.Game.Enemies;

/// <summary>
/// Follows the number of heroes to scale the difficulty; made by the world hub when the game scene's
/// world wakes, and disposed when the next one does, so its message handlers never pile up.
/// </summary>
public class DifficultyController : IDisposable
{
    public bool IsDisposed { get; private set; }

    public virtual void Dispose() => IsDisposed = true;
}
