/*
 * Maps a time layer to its scale slot by numeric value, giving slots 0 to 2.
 */
namespace Ferrowind.Game.Framework.Core;

public sealed class TimeControllerLayer : ITimeControllerLayer<TimeLayerType>
{
    public int Count() => 3;

    public int LayerIndex(TimeLayerType layer) => (int)layer;
}
