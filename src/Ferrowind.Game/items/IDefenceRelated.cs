namespace Ferrowind.Game.Items;

/// <summary>An item that reacts when its hero takes a hit.</summary>
public interface IDefenceRelated
{
    void Affect(Ferrowind.Game.Actors.ActorEntity owner, Ferrowind.Game.Actors.ActorHealth health);
}
