namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Non-abstract classes, field by field, through accessors compiled when the functions are built.</summary>
public sealed class ClassExpressionBuilder : IBuilder
{
    public static bool IsClass(Type type) => CompositeFunctions.IsClass(type);

    public void Enter(IFactory factory)
    {
        factory.Add(IsClass, (SerializeBuilder)(t => CompositeFunctions.Writer(factory, t, compiled: true)));
        factory.Add(IsClass, (DeserializeBuilder)(t =>
            CompositeFunctions.Reader(factory, t, compiled: true, () => ExpressionExtensions.ExpressionDefaultNew(t))));
    }
}
