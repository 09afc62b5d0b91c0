using Ferrowind.Engine.Objects;
using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Items;

/// <summary>A pickable in the hero's reach.</summary>
public interface IPickable
{
    bool Accepts(ActorEntity hero);

    void PickUp(ActorEntity hero);
}

/// <summary>The pickables within the hero's reach; the use key takes the first one that accepts the hero.</summary>
public class PickHandler : Behaviour
{
    public List<IPickable> Candidates { get; } = new();

    public void PickUp(ActorEntity hero)
    {
        foreach (var candidate in Candidates)
        {
            if (!candidate.Accepts(hero))
                continue;
            candidate.PickUp(hero);
            Candidates.Remove(candidate);
            return;
        }
    }

    public void Clear() => Candidates.Clear();
}
