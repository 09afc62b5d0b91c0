namespace Ferrowind.Game.Items;

/// <summary>An item that acts once when it is added and is not stored (a potion, a card's reward).</summary>
public interface IAffectImmediately
{
    void Affect(Ferrowind.Game.Actors.ActorEntity owner, int count);
}
