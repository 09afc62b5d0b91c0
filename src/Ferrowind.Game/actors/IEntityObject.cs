using Ferrowind.Game.Entities;
using Ferrowind.Game.Entities.Views;

namespace Ferrowind.Game.Actors;

/// <summary>The view side of an actor as its link handle sees it: the entity links and the creation call.</summary>
public interface IEntityObject : IViewObject
{
    CoreEntity? Entity { set; }

    SceneObjectEntity? SceneObjectEntity { set; }

    void OnEntityCreate(ActorCreateData data);
}
