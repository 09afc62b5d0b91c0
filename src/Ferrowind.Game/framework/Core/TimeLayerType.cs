/*
 * Numbers the time layers; order matters, as a layer's scaled delta multiplies slots 0 through its
 * own.
 */
namespace Ferrowind.Game.Framework.Core;

public enum TimeLayerType
{
    Global = 0,
    UnscaledGamePlay = 1,
    GamePlay = 2,
    Count = 3,
}
