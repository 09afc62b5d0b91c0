using R3;

namespace Ferrowind.Game.Entities.MapData;

/// <summary>The scene trigger volume of a range element of the older map model: the Map entities that enter, leave and stay in it.</summary>
public interface IMapTrigger
{
    Observable<MapEntity> OnTriggerEnter { get; }

    Observable<MapEntity> OnTriggerExit { get; }

    Observable<MapEntity> OnTriggerStay { get; }
}
