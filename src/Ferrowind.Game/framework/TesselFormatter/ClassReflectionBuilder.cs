namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>Non-abstract classes, field by field, through reflection on every call; same bytes as the compiled strategy.</summary>
public sealed class ClassReflectionBuilder : IBuilder
{
    public void Enter(IFactory factory)
    {
        factory.Add(ClassExpressionBuilder.IsClass, (SerializeBuilder)(t => CompositeFunctions.Writer(factory, t, compiled: false)));
        factory.Add(ClassExpressionBuilder.IsClass, (DeserializeBuilder)(t =>
            CompositeFunctions.Reader(factory, t, compiled: false, () => () => Activator.CreateInstance(t)!)));
    }
}
