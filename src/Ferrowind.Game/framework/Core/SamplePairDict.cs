/*
 * Fills an ESample-to-Transform map from authored pairs; repeating InitDict with pairs present
 * throws on the duplicate key.
 */
using Ferrowind.Engine.Objects;

namespace Ferrowind.Game.Framework.Core;

public sealed class SamplePairDict : SerializableEnumDict<ESample, Transform?>
{
    public SamplePair[] items = [];

    public void InitDict() => FillDict(items);
}
