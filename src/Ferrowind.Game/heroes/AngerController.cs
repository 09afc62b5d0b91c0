namespace Ferrowind.Game.Heroes;

/// <summary>
/// Anger the hero's hits charge. Active items that fill with anger take it from here; until the run inventory
/// hands them over, the controller only keeps the total and raises an event for every gain.
/// </summary>
public sealed class AngerController
{
    public int TotalAnger { get; private set; }

    /// <summary>Raised with each hit's gain (also 0).</summary>
    public event Action<int>? OnAngerGained;

    public void OnHitEnemy(int anger)
    {
        TotalAnger += Math.Max(anger, 0);
        OnAngerGained?.Invoke(anger);
    }

    public void Update()
    {
    }

    public void Reset() => TotalAnger = 0;
}
