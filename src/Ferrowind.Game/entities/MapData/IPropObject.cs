namespace Ferrowind.Game.Entities.MapData;

/// <summary>The scene object of a loaded prop.</summary>
public interface IPropObject
{
    void Despawn();

    void Destroy();
}
