namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Structs, field by field, through reflection; same bytes as the compiled strategy. The reading function
/// fills one instance it keeps, so it must not be called from two threads at once.
/// </summary>
public sealed class StructReflectionBuilder
{
    public void Enter(IFactory factory)
    {
        factory.Add(StructExpressionBuilder.IsStruct, (SerializeBuilder)(t => CompositeFunctions.Writer(factory, t, compiled: false)));
        factory.Add(StructExpressionBuilder.IsStruct, (DeserializeBuilder)(t =>
            CompositeFunctions.Reader(factory, t, compiled: false, () => StructExpressionBuilder.SharedInstance(t))));
    }
}
