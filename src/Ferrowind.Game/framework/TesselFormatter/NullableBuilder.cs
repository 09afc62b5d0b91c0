using Ferrowind.Game.Framework.Extensions;

namespace Ferrowind.Game.Framework.TesselFormatter;

/// <summary>
/// Held for a future presence-prefixed format of optional values. It enters nothing, so optional values
/// are served by whatever else accepts them (the struct builders).
/// </summary>
public sealed class NullableBuilder<TPrefix> : IBuilder
{
    private readonly IBuilder _builder;
    private readonly SerializeFunc _prefixWriter;
    private readonly DeserializeFunc _prefixReader;

    public NullableBuilder(IBuilder builder)
    {
        _builder = builder;
        var factory = FixedPrimitiveTypeWithConvertBuilder.PrivateFactory(ByteOrderConverter.LittleEndian);
        _prefixWriter = factory.BuildSerializer(typeof(TPrefix));
        _prefixReader = factory.BuildDeserializer(typeof(TPrefix));
    }

    public static bool IsNullable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Nullable<>);

    public void Enter(IFactory factory)
    {
    }
}
