namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Structs, field by field, through compiled accessors. The reading function fills one instance it keeps,
/// so it must not be called from two threads at once.
/// </summary>
public sealed class StructExpressionBuilder
{
    public static bool IsStruct(Type type) => CompositeFunctions.IsStruct(type);

    public void Enter(IFactory factory)
    {
        factory.Add(IsStruct, (SerializeBuilder)(t => CompositeFunctions.Writer(factory, t, compiled: true)));
        factory.Add(IsStruct, (DeserializeBuilder)(t => CompositeFunctions.Reader(factory, t, compiled: true, () => SharedInstance(t))));
    }

    internal static Func<object> SharedInstance(Type type)
    {
        var instance = Activator.CreateInstance(type)!;
        return () => instance;
    }
}
