using Ferrowind.Game.Items.Model;

namespace Ferrowind.Game.Heroes;

/// <summary>
/// Hands the anger of the hero's hits to its anger-charged active items (each at most once), resets them when the
/// hero revives or leaves, and updates them once a frame.
/// </summary>
public sealed class AngerController
{
    private readonly List<IActiveItemAnger> _angers = new();

    /// <summary>The anger-charged items, in the order they were added.</summary>
    public IReadOnlyList<IActiveItemAnger> Angers => _angers;

    public void Add(IActiveItemAnger? anger)
    {
        if (anger is not null && !_angers.Contains(anger))
            _angers.Add(anger);
    }

    public void Remove(IActiveItemAnger anger) => _angers.Remove(anger);

    public void Reset()
    {
        foreach (var anger in _angers)
            anger.Reset();
    }

    public void OnHitEnemy(int anger)
    {
        foreach (var item in _angers)
            item.AngerRise(anger);
    }

    public void Update()
    {
        foreach (var anger in _angers)
            anger.Update();
    }
}
