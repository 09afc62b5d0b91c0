using Ferrowind.Game.Actors;

namespace Ferrowind.Game.Items.Model;

/// <summary>An item fired from an active-item slot.</summary>
public interface IActiveRelated
{
    void Trigger(ActorEntity actorEntity);
}
