using R3;

namespace Ferrowind.Game.Entities.Views;

/// <summary>The trigger contacts of a view's colliders, as streams of the other parties' twins.</summary>
public interface ICollider
{
    Observable<SceneObjectEntity> OnTriggerEnter { get; }

    Observable<SceneObjectEntity> OnTriggerExit { get; }

    Observable<SceneObjectEntity> OnTriggerStay { get; }

    System.Numerics.Vector3 Size { set; }

    float Radius { set; }
}
