namespace Ferrowind.Game.Entities.Views;

/// <summary>A spawned view, tied to its SceneObject twin while linked.</summary>
public interface IObject
{
    void Link(SceneObjectEntity entity);

    void Unlink();
}
