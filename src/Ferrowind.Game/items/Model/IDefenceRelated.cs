using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Items.Model;

/// <summary>An item that reacts when its hero survives a hit.</summary>
public interface IDefenceRelated
{
    void Affect(ActorEntity ownerEntity, ActorHealth health);
}
