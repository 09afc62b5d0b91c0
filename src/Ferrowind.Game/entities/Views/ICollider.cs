using R3;

namespace Ferrowind.Game.Entities.Views;

/// <summary>
/// The trigger contacts of a view's colliders, as streams of the other parties' twins (null for a view that is
/// not linked), and the sizes of its root's box and sphere colliders.
/// </summary>
public interface ICollider
{
    Observable<SceneObjectEntity?> OnContactEnter { get; }

    Observable<SceneObjectEntity?> OnContactExit { get; }

    Observable<SceneObjectEntity?> OnContactStay { get; }

    System.Numerics.Vector3 Size { set; }

    float Radius { set; }
}
